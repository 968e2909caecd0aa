/*
 * Splits mouse control between two loops. OnUpdate turns the drag into a goal rotation and the
 * wheel into a goal depth, and glides this object to that depth; OnFixedUpdate eases the pivot
 * towards the goal rotation. In camera mode the goal is targetRotation and camOrigin turns; in
 * planet mode it is rotHelper's rotation and the planet turns.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Input;
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Cameras.Rigs;

/// <summary>A mouse rig that turns either the camera's pivot or the planet, and dollies its own object with the wheel.</summary>
public sealed class NewCameraController : Component
{
    private const float FarthestDepth = -5;
    private const float NearestDepth = -1.4f;
    private const float DollyRate = 10;
    /// <summary>
    /// Each fixed step covers 16% of the turn that is left, so about 17% remains after ten.
    /// </summary>
    private const float TurnSharePerStep = 0.16f;
    private const float MouseUnitsPerPixel = 0.1f;

    public Transform? pivot;
    public Transform? planet;
    public Transform? camOrigin;

    /// <summary>What the mouse turns in planet mode; the planet follows it.</summary>
    public Transform? rotHelper;

    public float rotationSensitivity;
    public float zoomSensitivity;
    public bool rotatePlanet;

    private float targetLocalDistance;
    private Vector3 targetRotation;

    public bool switchRotateMode() => rotatePlanet = !rotatePlanet;

    protected override void OnStart()
    {
        targetLocalDistance = Transform.LocalPosition.Z;
        targetRotation = pivot?.EulerAngles ?? Vector3.Zero;
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.IsHeld(PointerButton.Primary))
        {
            // This ends the whole update, so the wheel and the glide to the goal depth wait too.
            if (World.Pointer.IsOverUi)
                return;

            Turn(input.PointerDelta * MouseUnitsPerPixel * rotationSensitivity);
        }

        float dolly = input.WheelAxis * zoomSensitivity;
        if (input.WheelAxis != 0)
            targetLocalDistance = Math.Clamp(targetLocalDistance + dolly, FarthestDepth, NearestDepth);
        var goal = new Vector3(0, 0, targetLocalDistance);
        // X and Y are drawn to 0 as well. The clamp keeps a frame longer than 0.1 seconds from
        // overshooting.
        Transform.LocalPosition = Vector3.LerpClamped(Transform.LocalPosition, goal, World.Time.DeltaTime * DollyRate);
    }

    protected override void OnFixedUpdate()
    {
        // The field follows the mode from here on; the scene's pivot serves only for the angles
        // that OnStart reads.
        pivot = rotatePlanet ? planet : camOrigin;
        var goal = rotatePlanet ? rotHelper?.Rotation : Quaternion.Euler(targetRotation);
        if (pivot.IsAlive && goal is { } rotation)
            pivot.Rotation = Quaternion.Lerp(pivot.Rotation, rotation, TurnSharePerStep);
    }

    private void Turn(Vector2 degrees)
    {
        if (!rotatePlanet)
        {
            targetRotation += new Vector3(-degrees.Y, degrees.X, 0);
        }
        else if (Camera.Main?.Transform is { } view)
        {
            // Turning about the main camera's own axes makes the drag follow the screen, whatever
            // way the planet is turned.
            rotHelper?.RotateAround(Vector3.Zero, view.Up, -degrees.X);
            rotHelper?.RotateAround(Vector3.Zero, view.Right, degrees.Y);
        }
    }
}
