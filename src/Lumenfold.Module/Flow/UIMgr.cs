using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Flow;

/// <summary>Sits on a scene's canvas and logs presses of its child "Btn", when it has one.</summary>
public sealed class UIMgr : Component
{
    public bool isInit { get; private set; }

    public void Init() => isInit = true;

    protected override void OnStart() => Object.Find("Btn")?.Get<Button>()?.Clicked += () => Log.Info("btn on click 111111");
}
