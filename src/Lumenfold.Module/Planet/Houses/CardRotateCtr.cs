using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Planet.Houses;

/// <summary>The board above a house with its companion's picture and name; it always faces the camera.</summary>
public sealed class CardRotateCtr : Component
{
    /// <summary>The board's units for each unit of the name's label.</summary>
    public const float WidthScale = 0.015f;

    public const float WidthPadding = 0.7f;

    public Image avatar = null!;
    public Label name = null!;
    public RectTransform machineBg = null!;

    private Camera? mainCamera;
    private Sprite? placeholder;
    private Routine? pictureLoad;

    public string? nameStr { get; private set; }

    public string? avatarUrl { get; private set; }

    public string? id { get; private set; }

    /// <summary>The companion to show from the board's first frame.</summary>
    public void InitInfo(string? nameStr, string? avatarUrl, string? id) =>
        (this.nameStr, this.avatarUrl, this.id) = (nameStr, avatarUrl, id);

    /// <summary>Without a name or a picture the board is hidden.</summary>
    public void RefreshInfo(string? nameStr, string? avatarUrl, string? id)
    {
        InitInfo(nameStr, avatarUrl, id);
        DropPicture();
        Object.SetActive(!nameStr.IsEmpty() && !avatarUrl.IsEmpty());
        if (!Object.IsActiveInHierarchy)
            return;

        pictureLoad = StartRoutine(LfResManager.LoadNetSprite(avatar, avatarUrl!));
        name.Text = nameStr;
        name.Object.RectTransform.Width = name.PreferredWidth;
        machineBg.Width = name.PreferredWidth * WidthScale + WidthPadding;
    }

    /// <summary>Does nothing: the plate is centred by its anchors.</summary>
    public void RecenterToMachineBg()
    {
    }

    protected override void OnWake()
    {
        mainCamera = Camera.Main;
        placeholder = avatar.Sprite;
    }

    protected override void OnStart() => RefreshInfo(nameStr, avatarUrl, id);

    protected override void OnLateUpdate()
    {
        if (mainCamera.IsAlive)
            Transform.Rotation = mainCamera.Transform.Rotation;
    }

    protected override void OnDestroy() => DropPicture();

    private void DropPicture()
    {
        pictureLoad?.Stop();
        if (pictureLoad is null || avatar.Sprite == placeholder)
            return;

        avatar.Texture?.Destroy();
        avatar.Sprite?.Destroy();
        avatar.Sprite = placeholder;
    }
}
