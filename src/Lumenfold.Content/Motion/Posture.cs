/*
 * Turns a pose into a position and a rotation for the bones it moves, measured from the parent
 * bone. The constructor does this in one pass, from pelvis, backbone, neck and head to arms and
 * legs, and fills a dictionary that is not changed afterwards. Both sides are solved with
 * right-hand measurements, and Set mirrors the turn for bones at negative X. Questions about
 * points on the head or chest walk up the parent chain, so they need those joints to be filled in.
 */
using Lumenfold.Content.Avatar;

namespace Lumenfold.Content.Motion;

/// <summary>A pose worked out for the skeleton: where each bone lies within its parent, and what it carries.</summary>
public sealed class Posture
{
    private const float NeckShare = 0.4f;
    private const float MostShrug = 22;

    private static readonly Dictionary<string, Bone> Bones = Skeleton.Bones.ToDictionary(bone => bone.Name);
    private static readonly string[] Backbone = [Skeleton.Waist, Skeleton.Spine, Skeleton.Ribs, Skeleton.Chest];

    private static readonly Limb Arm = new(
        Skeleton.ArmDirection, Vector3.Back, Skeleton.UpperArmLength, Skeleton.ForearmLength + Skeleton.PalmReach,
        MostStretch: 1.2f);

    private static readonly Limb Leg = new(Vector3.Down, Vector3.Forward, Skeleton.ThighLength, Skeleton.ShinLength, 1.08f);

    private readonly Dictionary<string, (Vector3 Position, Quaternion Rotation)> joints = [];

    public Posture(Pose pose)
    {
        // The root is written without Set, since its place is measured from the model itself and
        // not from a parent.
        var pelvis = Bones[Skeleton.Root].Position + pose.Hips.Position;
        joints[Skeleton.Root] = (Vector3.Transform(pelvis, pose.Place.Matrix), pose.Place.Rotation * pose.Hips.Rotation);
        foreach (var bone in Backbone)
            Set(bone, Quaternion.Euler(pose.Spine / Backbone.Length));
        var neck = Quaternion.Euler(pose.Head * NeckShare);
        Set(Skeleton.Neck, neck);
        // The neck takes 0.4 of the look, and the head undoes that before applying the whole, so
        // the two add up to it: a pitch of 30 is 12 in the neck and 18 in the head.
        Set(Skeleton.Head, Quaternion.Inverse(neck) * Quaternion.Euler(pose.Head));

        PlaceArm("_R", pose.RightHand);
        PlaceArm("_L", pose.LeftHand);
        PlaceLeg("_R", pose.RightFoot, pose.Hips);
        PlaceLeg("_L", pose.LeftFoot, pose.Hips.Mirrored());
    }

    /// <summary>The bones that poses move, each with its place in its parent.</summary>
    public IReadOnlyDictionary<string, (Vector3 Position, Quaternion Rotation)> Joints => joints;

    public Vector3 OnHead(Vector3 atRest) => Vector3.Transform(atRest, Carrying(Skeleton.Head));

    /// <summary>Takes what is modelled around the resting avatar along with a bone.</summary>
    public Matrix4x4 Carrying(string bone) => Matrix4x4.CreateTranslation(-Bones[bone].Position) * ToModel(bone);

    /// <summary>Where a point of the model's space would be if the chest went back to rest and took it along.</summary>
    public Vector3 FromChest(Vector3 point)
    {
        Matrix4x4.Invert(Carrying(Skeleton.Chest), out var inverse);
        return Vector3.Transform(point, inverse);
    }

    // A hand on its way from one key to the next goes round the belly, not through it.
    private static Vector3 OutsideBelly(Vector3 palm)
    {
        // The lower the palm, the wider the berth: 0.34 up to a height of 0.68, narrowing to 0.25
        // from 0.98. At (0.1, 0.6, 0.1) the palm is 0.14 from the axis, so it is pushed out to
        // about (0.24, 0.6, 0.24).
        var clearance = float.Lerp(0.34f, 0.25f, float.SmoothStep(0.68f, 0.98f, palm.Y));
        var around = palm with { Y = 0 };
        return around.Length() < clearance ? around.Normalized * clearance + Vector3.Up * palm.Y : palm;
    }

    private Matrix4x4 ToModel(string? bone) => bone is null
        ? Matrix4x4.Identity
        : Matrix4x4.CreateFromQuaternion(joints[bone].Rotation) * Matrix4x4.CreateTranslation(joints[bone].Position)
            * ToModel(Bones[bone].Parent);

    private void PlaceArm(string side, Placement hand)
    {
        var palm = OutsideBelly(hand.Position);
        var raised = float.SmoothStep(0.8f, 1.25f, palm.Y);
        var shrug = Quaternion.Euler(0, -MostShrug * float.SmoothStep(0.1f, 0.5f, palm.Z), MostShrug * raised);
        var collar = Bones["Scapula_R"].Position;
        var shoulder = collar + shrug * (Skeleton.RightShoulder - collar);
        var (upper, lower, stretch) = Arm.Reach(palm - shoulder, new Vector3(0.7f, -1.2f * raised, 0));
        Set("Scapula" + side, shrug);
        // Upper and lower are both turns in the chest's frame, so a joint first has to undo the
        // turn of the one above it.
        Set("Shoulder" + side, Quaternion.Inverse(shrug) * upper);
        Set("Elbow" + side, Quaternion.Inverse(upper) * lower, stretch);
        Set("Wrist" + side, hand.Rotation, stretch);
    }

    private void PlaceLeg(string side, Placement foot, Placement hips)
    {
        var intoPelvis = Quaternion.Inverse(hips.Rotation);
        var root = Bones[Skeleton.Root].Position;
        // The foot is placed independently of the hips, so their shift and turn are taken out
        // here. Hips lowered by 0.1 bring the ankle 0.1 higher in the pelvis's frame, and the knee
        // has to give.
        var ankle = intoPelvis * (Bones["Ankle_R"].Position + foot.Position - root - hips.Position) + root;
        var (upper, lower, stretch) = Leg.Reach(ankle - Skeleton.RightHip, Vector3.Right * float.SinPi(foot.Angles.Y / 180));
        Set("Hip" + side, upper);
        Set("Knee" + side, Quaternion.Inverse(upper) * lower, stretch);
        Set("Ankle" + side, Quaternion.Inverse(lower) * intoPelvis * foot.Rotation, stretch);

        var knee = Skeleton.RightHip + upper * Vector3.Down * Skeleton.ThighLength;
        var lap = Lap.Over(knee, ankle);
        var offset = lap.Position - root;
        Set("Lap" + side, lap.Rotation);
        // Set has stored the turn, already mirrored, along with the bone's resting place. That
        // place is replaced here and needs its own mirroring on the left.
        joints["Lap" + side] = (side == "_R" ? offset : offset with { X = -offset.X }, joints["Lap" + side].Rotation);
    }

    // Limbs are worked out as if they were all on the right.
    private void Set(string name, Quaternion turn, float stretch = 1)
    {
        var bone = Bones[name];
        var rotation = bone.Position.X < 0 ? new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W) : turn;
        // Stretch lengthens the offset from the parent, so an overreaching limb grows at elbow and
        // wrist, or at knee and ankle.
        joints[name] = ((bone.Position - Bones[bone.Parent!].Position) * stretch, Quaternion.Normalize(rotation));
    }
}
