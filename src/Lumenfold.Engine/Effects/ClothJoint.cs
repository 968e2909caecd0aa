/*
 * Simulates a bone's tip in world space as a damped spring, then turns the bone to point at it.
 * Tip and velocity persist between steps, so Settle must run before the first Swing, or the tip
 * starts from the world origin. A parent bone has to swing before its children, whose pivots
 * follow it.
 */
namespace Lumenfold.Engine.Effects;

/// <summary>One swinging bone, aimed at a tip that moves as a weight on a spring.</summary>
internal sealed class ClothJoint(Transform bone, Vector3 localTip)
{
    private readonly Quaternion restRotation = bone.LocalRotation;
    private Vector3 velocity;

    public Vector3 Tip { get; private set; }

    public bool IsAlive => bone.IsAlive;

    private Vector3 PosedTip => Vector3.Transform(localTip, bone.LocalToWorld);

    public void Straighten()
    {
        if (IsAlive)
            bone.LocalRotation = restRotation;
    }

    public void Settle()
    {
        Tip = PosedTip;
        velocity = Vector3.Zero;
    }

    public void Carry(Vector3 travel) => Tip += travel;

    public void Swing(BoneCloth cloth, List<ClothCollider> obstacles, Vector3 acceleration, float seconds)
    {
        // Undoes the previous step's turn, so that rest is measured from the unswung pose and
        // turns don't pile up.
        Straighten();
        var pivot = bone.Position;
        var rest = PosedTip - pivot;

        // Solved for the end of the step, which stays stable however stiff the spring is.
        var push = acceleration + (pivot + rest - Tip) * cloth.Stiffness;
        velocity = (velocity + push * seconds) / (1 + cloth.Damping * seconds + cloth.Stiffness * seconds * seconds);

        var aim = Constrain(Tip + velocity * seconds - pivot, rest, cloth.MaxAngle);
        foreach (var obstacle in obstacles)
        {
            if (obstacle.IsAlive)
                aim = obstacle.PushOut(pivot + aim, cloth.Thickness) - pivot;
        }

        aim = aim.Normalized * rest.Length();
        // Taken from the distance really covered, so speed lost to the angle limit or an obstacle
        // doesn't return next step; seconds must not be zero.
        velocity = (pivot + aim - Tip) / seconds;
        Tip = pivot + aim;
        bone.Rotation = Quaternion.FromTo(rest, aim) * bone.Rotation;
    }

    private static Vector3 Constrain(Vector3 aim, Vector3 rest, float maxAngle)
    {
        var angle = Vector3.Angle(rest, aim);
        // At an angle of 90 with a limit of 30, a third of the turn is kept.
        if (angle > maxAngle)
            aim = Vector3.Transform(rest, Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(rest, aim), maxAngle / angle));
        return aim.Normalized * rest.Length();
    }
}
