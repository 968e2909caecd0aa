using Lumenfold.Module.Core;

namespace Lumenfold.Module.Planet.Configuration;

/// <summary>Holds the table of house effects; it is empty until it is loaded.</summary>
public sealed class EffectCfgManager : Singleton<EffectCfgManager>
{
    public const string Location = "EffectCfg";

    private EffectData[] effects = [];
    private Dictionary<int, EffectData> byId = [];

    public event Action? OnConfigLoaded;

    public bool IsLoaded { get; private set; }

    public int EffectCount => effects.Length;

    /// <summary>Calls back once, with the outcome and a message. Once loaded, the table is not parsed again.</summary>
    public void LoadEffectCfgAsync(Action<bool, string>? callback) => ConfigText.Load(Location, text =>
    {
        var failure = text.Length == 0 ? "特效配置文件加载失败或内容为空" : IsLoaded || Parse(text) ? null : ConfigText.Malformed;
        if (failure is null)
        {
            IsLoaded = true;
            OnConfigLoaded?.Invoke();
        }

        callback?.Invoke(failure is null, failure ?? ConfigText.Loaded);
    });

    public bool GetEffectById(int id, out EffectData effect) => byId.TryGetValue(id, out effect);

    public EffectData GetEffectByIndex(int index) => effects.ElementAtOrDefault(index);

    /// <summary>Also drops the event's subscribers.</summary>
    public void Clear()
    {
        effects = [];
        byId = [];
        OnConfigLoaded = null;
        IsLoaded = false;
    }

    private bool Parse(string text)
    {
        if (ConfigText.Parse<EffectConfig>(text)?.effects is not { } parsed)
            return false;

        effects = [.. parsed];
        byId = ConfigText.IndexById(effects, effect => effect.id);
        return true;
    }
}
