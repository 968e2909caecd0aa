/*
 * Computes a target pose from the character's centre and moves the camera towards it in OnUpdate
 * while the character is showing. The setters and ShowCharacter call Frame, which only works out
 * the target and never moves the camera itself. A value written straight to a field such as
 * cameraDistance therefore has no effect until the next call that frames. The pose follows the
 * world's axes, so turning the character does not turn the view.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Prototype;

/// <summary>Glides the camera to a pose before and above the prototype's character, and holds it there.</summary>
public sealed class CharacterCameraController : Component
{
    private const float SnapDistance = 0.01f;
    private const float SnapDegrees = 1;

    public Camera? mainCamera;
    public Transform? characterParent;
    public Vector3 characterPosition;

    /// <summary>Kept for scenes that set it; the framing takes the distance and the height.</summary>
    public Vector3 cameraOffset = new(0, 1.5f, 2);

    public float cameraDistance = 3;
    public float cameraHeight = 1.2f;

    /// <summary>Degrees of pitch beyond looking at the character's centre.</summary>
    public float cameraAngle = 15;

    public float transitionSpeed = 2;

    /// <summary>Kept for scenes that set it; the glide slows down by itself.</summary>
    public Curve transitionCurve = Curve.EaseInOut(0, 0, 1, 1);

    public bool enableDebugLogs;

    private Vector3 targetCameraPosition;
    private Quaternion targetCameraRotation;

    public bool isShowingCharacter { get; private set; }

    /// <summary>Where the camera stood when the showing began; hiding does not take it back there.</summary>
    public Vector3 originalCameraPosition { get; private set; }

    public Quaternion originalCameraRotation { get; private set; } = Quaternion.Identity;

    /// <summary>
    /// The parent's position wins over characterPosition. The target is not recomputed when the
    /// parent moves by other means, so it stays behind until the next Frame.
    /// </summary>
    private Vector3 Centre => characterParent?.Position ?? characterPosition;
    private PrefixedLog log => new("", enableDebugLogs);

    public void ShowCharacter()
    {
        if (isShowingCharacter)
            return;

        // Saved before any gliding, and only on the change from hidden to shown, so a second call
        // cannot overwrite it with a pose on the way.
        if (mainCamera.IfAlive?.Transform is { } camera)
            (originalCameraPosition, originalCameraRotation) = (camera.Position, camera.Rotation);
        Frame();
        isShowingCharacter = true;
        log.Debug("显示数字人");
    }

    /// <summary>The camera stays where it is.</summary>
    public void HideCharacter()
    {
        if (isShowingCharacter)
            log.Debug("隐藏数字人");
        isShowingCharacter = false;
    }

    public void ToggleCharacter()
    {
        if (isShowingCharacter)
            HideCharacter();
        else
            ShowCharacter();
    }

    public void SetCharacterPosition(Vector3 position)
    {
        characterPosition = position;
        // The parent has to move before Frame runs, because Centre reads the parent's position
        // when there is one.
        characterParent?.Position = position;
        Frame();
    }

    public void SetCameraDistance(float distance)
    {
        cameraDistance = distance;
        Frame();
    }

    public void SetCameraHeight(float height)
    {
        cameraHeight = height;
        Frame();
    }

    public void SetCameraAngle(float angle)
    {
        cameraAngle = angle;
        Frame();
    }

    protected override void OnStart()
    {
        // A camera set by the scene is kept. With any camera found, the parent is moved to
        // characterPosition at the start, whatever place the scene gave it; with none, nothing
        // moves.
        mainCamera ??= Camera.Main ?? World.Scenes.FindComponent<Camera>();
        if (mainCamera is null)
            log.Error("找不到主相机");
        else
            SetCharacterPosition(characterPosition);
    }

    protected override void OnUpdate()
    {
        if (!isShowingCharacter || mainCamera.IfAlive?.Transform is not { } camera)
            return;

        // The share of the remaining way covered in this frame: 0.02 s at speed 2 gives 0.04, so
        // the steps shrink as the camera nears. The clamp stops a long frame from overshooting:
        // 0.6 s would give 1.2 and becomes 1, which arrives at once.
        float t = float.Clamp01(World.Time.DeltaTime * transitionSpeed);
        camera.Position = Vector3.Lerp(camera.Position, targetCameraPosition, t);
        camera.Rotation = Quaternion.Lerp(camera.Rotation, targetCameraRotation, t);
        // A glide by shares only approaches its goal, so the rest is skipped once both the
        // distance and the angle are small.
        if (Vector3.Distance(camera.Position, targetCameraPosition) < SnapDistance
            && Quaternion.Angle(camera.Rotation, targetCameraRotation) < SnapDegrees)
            camera.SetPose(targetCameraPosition, targetCameraRotation);
    }

    protected override void OnDrawGizmos()
    {
        World.Gizmos.WireSphere(Centre, 0.5f, Color.Green);
        World.Gizmos.WireSphere(Centre, cameraDistance, Color.Red);
        if (!isShowingCharacter)
            return;

        World.Gizmos.WireSphere(targetCameraPosition, 0.3f, Color.Blue);
        World.Gizmos.Line(targetCameraPosition, Centre, Color.Yellow);
    }

    private void Frame()
    {
        // With the default values and the centre at the origin this is (0, 1.2, 3). The distance
        // is measured along z alone, so the camera stands about 3.23 away.
        targetCameraPosition = Centre + new Vector3(0, cameraHeight, cameraDistance);
        // The pitch is multiplied on the right, so it turns about the camera's own x axis after it
        // has been aimed at the centre.
        targetCameraRotation = Quaternion.LookRotation(Centre - targetCameraPosition) * Quaternion.Euler(cameraAngle, 0, 0);
    }
}
