/*
 * Helpers for preparing loaded objects: layers, transforms, the background UI, spinning parts and
 * a loading screen's next button. The button's parts are found by child name, with NextBtn and
 * LoadingImg both under BtnBG. SetupNextButtonClick hides the image and wires the press, and
 * OnNextButtonClicked then swaps the button for the image and starts it spinning.
 */
using Lumenfold.Engine.Physics;
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Flow;

public sealed partial class SceneLoadingController
{
    /// <summary>Puts an object and its active descendants on a layer.</summary>
    public void SetObjectRenderLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            // An inactive child is passed over with its whole subtree, so what is activated later
            // keeps its old layer.
            if (child.Object.IsActiveSelf)
                SetObjectRenderLayer(child.Object, layer);
        }
    }

    public float GetPlayerHeightOffset(SceneObject player) => player.Get<CapsuleCollider>()?.HalfHeightInWorld ?? 1f;

    public void SetupGameObjectTransform(SceneObject obj)
    {
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetupUIObjectTransform(SceneObject obj)
    {
        SetupGameObjectTransform(obj);
        // Comes after the reset, so that the stretching has the last word on the rectangle.
        obj.Get<RectTransform>()?.Stretch();
    }

    public void EnableBackgroundUI(bool enable)
    {
        canvasBackground.IfAlive?.SetActive(enable);
        uiBackgroundCamera.IfAlive?.Object.SetActive(enable);
    }

    public void StartPlanetRotation(SceneObject planet) => planet.GetOrAdd<PlanetAutoRotator>().UseDefaults();

    public void StartLoadingImageRotation(SceneObject loadingImg) => loadingImg.GetOrAdd<LoadingImageRotator>().UseDefaults();

    /// <summary>Makes a loading screen's next button give way to a spinning image when it is pressed.</summary>
    public void SetupNextButtonClick(SceneObject? uiParent)
    {
        if (!uiParent.IsAlive)
        {
            Log.Error("UI父对象为空");
            return;
        }

        Log.Info($"开始设置NextBtn按钮，UI父对象: {uiParent.Name}");
        Log.Info("UI父对象的所有子对象:");
        foreach (var child in uiParent.Transform.Children)
            Log.Info($"  - {child.Name}");
        if (uiParent.Find("BtnBG") is not { } background)
        {
            Log.Error("未找到BtnBG对象，请检查UI层级结构");
            return;
        }

        Log.Info($"找到BtnBG: {background.Name}");
        if (background.Find("NextBtn") is not { } nextBtn)
            return;

        // The image is optional: without it, a press just hides the button.
        var loadingImg = background.Find("LoadingImg");
        loadingImg?.SetActive(false);
        if (nextBtn.Get<Button>() is not { } button)
            return;

        button.Interactable = true;
        // Without this, setting up the same button twice would run the handler twice per press.
        button.RemoveAllListeners();
        button.Clicked += () => OnNextButtonClicked(nextBtn, loadingImg);
    }

    public void OnNextButtonClicked(SceneObject? nextBtn, SceneObject? loadingImg)
    {
        // The click handler holds on to both objects, and either may be destroyed before the press
        // comes.
        nextBtn.IfAlive?.SetActive(false);
        if (!loadingImg.IsAlive)
            return;

        loadingImg.SetActive(true);
        StartLoadingImageRotation(loadingImg);
    }
}
