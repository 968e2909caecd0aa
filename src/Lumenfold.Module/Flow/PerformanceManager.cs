/*
 * Keeps the performance test switch in the current world's state and, when it is on as the
 * component starts, builds a row of three buttons under the component's own object. Each button
 * calls one of the public methods, which pass a scene type on to SceneLoadingController. The
 * buttons depend on the switch being set before OnStart, since it is not read for them again
 * later.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>The switch of the performance test mode, and that mode's three buttons for changing the scene type.</summary>
public sealed class PerformanceManager : LFMonoSingleton<PerformanceManager>
{
    private const float ButtonSpacing = 300f;
    private const float ButtonSide = 100f;
    private const float LabelSize = 30f;

    /// <summary>Runs without a host: no events are sent, a debug account signs in, and the planet is filled up.</summary>
    public static bool isPerformanceTestMode
    {
        get => World.Current.State<Mode>().IsOn;
        set => World.Current.State<Mode>().IsOn = value;
    }

    public void OnEnableLoading() => Show(SceneLoadingType.FirstEntry);

    public void OnEnableTest() => Show(SceneLoadingType.PersonalityTest);

    public void OnEnableMain() => Show(SceneLoadingType.PlanetExploration);

    protected override void OnStart()
    {
        // The row is laid out against a parent rectangle, so an object without a RectTransform
        // gets no buttons, even in test mode.
        if (!isPerformanceTestMode || Get<RectTransform>() is null)
            return;

        var row = Object.CreateChild("PerformanceButtons");
        row.Add(new RectTransform
        {
            AnchorMin = Alignment.Top,
            AnchorMax = Alignment.Top,
            Pivot = Alignment.Top,
            SizeDelta = new Vector2(200, 150),
        }).AnchoredPosition = new Vector2(0, -50);
        // Offsets of -300, 0 and 300 with sides of 100 leave gaps of 200 between the buttons.
        AddButton(row, "切换loading", -ButtonSpacing, OnEnableLoading);
        AddButton(row, "切换性格测试", 0, OnEnableTest);
        AddButton(row, "切换主界面", ButtonSpacing, OnEnableMain);
    }

    /// <summary>
    /// The type travels as its member name, and without a controller the press does nothing.
    /// </summary>
    private static void Show(SceneLoadingType type) => SceneLoadingController.Instance?.SetLoadingType(type.ToString());

    private static void AddButton(SceneObject row, string label, float x, Action onClick)
    {
        var button = row.CreateChild($"{label} Button");
        button.RectTransform.SizeDelta = new Vector2(ButtonSide);
        button.RectTransform.AnchoredPosition = new Vector2(x, 0);
        button.Add<Image>();
        button.Add<Button>().Clicked += onClick;
        button.CreateStretchedChild("Text")
            .Add(new Label { Text = label, Color = Color.Red, FontSize = LabelSize, Overflow = TextOverflow.Wrap });
    }

    private sealed class Mode
    {
        public bool IsOn;
    }
}
