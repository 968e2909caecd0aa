using Lumenfold.Module.Avatar;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Planet.Visits;

/// <summary>What a visit does with the avatar. Its model may be missing, as it is loaded anew for each user.</summary>
internal sealed class VisitingAvatar(PlayerController player, Transform planet)
{
    public const float UsualSpeed = 1;

    // A little way into the idle clip, where the one-off clips begin.
    private const float IdleStart = 0.2f;

    public Transform Root => player.Transform;

    public CharacterAnimatorController? Animator => CharacterAnimatorController.Of(player.currentCharacter);

    private Transform? Model => player.currentCharacter.IfAlive?.Transform;

    private Vector3 Up => (Root.Position - planet.Position).Normalized;

    public static VisitingAvatar? Find() =>
        SceneLoadingController.Instance is { currentPlanet: { } planet } scene
        && scene.currentPlayer?.Get<PlayerController>() is { } player
            ? new VisitingAvatar(player, planet.Transform)
            : null;

    public void WalkTo(Vector3 target, float? speed)
    {
        player.SetTargetPosition(target, isLockTarget: true);
        if (speed is { } given)
            player.SetMoveSpeed(given);
    }

    /// <summary>Ends the walk's animation, which is still on after a walk that was cut short.</summary>
    public void StandIdle()
    {
        Animator?.ResetToIdle();
        Animator?.ForceIdle(IdleStart);
    }

    /// <summary>Holds the avatar in the anchor's pose, whatever the ground is like there.</summary>
    public void PinTo(Transform anchor)
    {
        Hold();
        Root.SetPose(anchor.Position, anchor.Rotation);
        Model?.LocalPosition = Vector3.Zero;
        Model?.LocalRotation = Quaternion.Identity;
        StandIdle();
    }

    /// <summary>Holds the avatar in the anchor's pose, facing the anchor's way, where its walk has been cut short.</summary>
    public void StandAt(Transform anchor, float? speed = null)
    {
        if (speed is { } given)
            player.SetMoveSpeed(given);
        player.Enabled = false;
        Root.SetPose(anchor.Position, anchor.Rotation);

        // The walk turns the model within the root, so that it would face wherever it last walked to.
        Model?.LocalRotation = Quaternion.Identity;
        StandIdle();
    }

    /// <summary>Holds the avatar at a point, with its model turned to another.</summary>
    public void ReSetPlayer(Vector3 position, Vector3 lookingAt)
    {
        Hold();
        Root.Position = position;
        Model?.Rotation = Quaternion.LookRotation((lookingAt - Model.Position).Normalized, Up);
    }

    /// <summary>Lets taps through again.</summary>
    public void Unlock() => player.UnlockTargetPosition();

    public void Release()
    {
        if (!player.Enabled)
            StandUpright();

        player.Enabled = true;
        player.SetMoveSpeed(UsualSpeed);
        Unlock();
    }

    /// <summary>Releases the avatar and restarts its idle state; a walk goes on.</summary>
    public void LetGo()
    {
        Release();
        Animator?.ForceIdle();
    }

    /// <summary>Releases the avatar from the middle of a walk or a clip.</summary>
    public void Dismiss()
    {
        player.StopMoving();
        Release();
        Animator?.SetWalk(false);
        Animator?.SetWalkInWater(false);
        Animator?.ForceStopPlayable();
        Animator?.ForceIdle();
    }

    private void Hold()
    {
        player.StopMoving();
        player.SetMoveSpeed(UsualSpeed);
        player.Enabled = false;
    }

    // The walk is about to turn the root its own way, and would spin and tilt the model with it.
    private void StandUpright()
    {
        var heading = (Model ?? Root).Forward.ProjectedOnPlane(Up);
        Root.Rotation = Quaternion.FromTo(Vector3.Up, Up);
        Model?.Rotation = Quaternion.LookRotation(heading, Up);
    }
}
