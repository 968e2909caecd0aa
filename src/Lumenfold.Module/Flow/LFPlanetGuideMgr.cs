/*
 * Shows a hint prefab under this object and swaps its first panel for the second when either of
 * two buttons is clicked. CheckMiddleBigGuide creates it unless one is alive or the stored
 * preference is "1"; HideMiddleBigGuide destroys it and stores that "1".
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>Shows the hints of the close view until the user has left that view once.</summary>
public sealed class LFPlanetGuideMgr : LFMonoSingleton<LFPlanetGuideMgr>
{
    public const string IS_SHOW_MIDDLE_BIG_GUIDE = "IsShowMiddleBigGuide";

    private SceneObject? middleBigGuide;

    public void CheckMiddleBigGuide()
    {
        if (PlayerPrefsManager.GetString(IS_SHOW_MIDDLE_BIG_GUIDE) == "1" || middleBigGuide.IsAlive)
            return;

        middleBigGuide = LFUtils.CreatePrefabs(Transform, "Prefabs/UI/MiddleBigGuide");
        if (middleBigGuide?.Find("ClickGuide") is not { } clickGuide)
            return;

        clickGuide.SetActive(true);
        clickGuide.Find("Circle")?.Get<Button>()?.Clicked += ShowPinchHint;
        clickGuide.Find("Hand")?.Get<Button>()?.Clicked += ShowPinchHint;
    }

    public void HideMiddleBigGuide()
    {
        // Leaving without a hint on show stores nothing, so the hint stays due for the next check.
        if (!middleBigGuide.IsAlive)
            return;

        middleBigGuide.Destroy();
        middleBigGuide = null;
        PlayerPrefsManager.SetString(IS_SHOW_MIDDLE_BIG_GUIDE, "1");
    }

    private void ShowPinchHint()
    {
        middleBigGuide?.Find("ClickGuide")?.SetActive(false);
        middleBigGuide?.Find("BigGuide")?.SetActive(true);
    }
}
