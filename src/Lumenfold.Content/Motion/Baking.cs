/*
 * Turns movements given as functions of time into animation tracks with few keys. Bake does so for
 * the avatar's mouth, eyes and bones, and Following for a single object: both pick the moments,
 * sample at each of them and hand the samples to Track. Track then drops the samples that lie near
 * a straight line between the keys it keeps. Times and samples are paired by index, so they must
 * agree in number and order.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Engine.Animation;

namespace Lumenfold.Content.Motion;

/// <summary>Samples movements into clips, and keeps only the keys that a straight line cannot stand in for.</summary>
public static class Baking
{
    private const float SamplesPerSecond = 60;
    private const float Tolerance = 0.001f;

    public static AnimationClip Bake(this Performance performance)
    {
        var times = Moments(performance.Length);
        var poses = times.Select(performance.At).ToArray();
        var postures = poses.Select(pose => new Posture(pose)).ToArray();
        var faces = poses.Select(pose => pose.Face).ToArray();
        List<AnimationTrack> tracks =
        [
            Track(MouthForm.Path, TrackTarget.Weights, times, faces.Select(MouthWeights)),
            Translation(Character.EyeExpression, times, faces.Select(face => new Vector3(face.Shut, face.Smile, 0))),
        ];
        // The first posture names the bones, so the later ones must have them too. A bone that
        // stays at its rest position in every sample gets a rotation track alone.
        foreach (var bone in postures[0].Joints.Keys)
        {
            var joints = postures.Select(posture => posture.Joints[bone]).ToArray();
            var rest = Skeleton.LocalPosition(bone);
            tracks.Add(Rotation(Skeleton.PathOf(bone), times, joints.Select(joint => joint.Rotation)));
            if (joints.Any(joint => joint.Position != rest))
                tracks.Add(Translation(Skeleton.PathOf(bone), times, joints.Select(joint => joint.Position)));
        }

        return new AnimationClip(performance.Name, tracks, performance.Loop);
    }

    /// <summary>The tracks of an object whose place in its parent is known for every second.</summary>
    public static IEnumerable<AnimationTrack> Following(string path, float length, Func<float, Matrix4x4> placeAt)
    {
        var times = Moments(length);
        var places = times.Select(placeAt).Select(Decomposed).ToArray();
        yield return Translation(path, times, places.Select(place => place.Position));
        yield return Rotation(path, times, places.Select(place => place.Rotation));
        yield return Track(path, TrackTarget.Scale, times, places.Select(place => place.Scale.AsVector4()));
    }

    public static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Decomposed(Matrix4x4 place)
    {
        Matrix4x4.Decompose(place, out var scale, out var rotation, out var position);
        return (position, Quaternion.Normalize(rotation), scale);
    }

    /// <summary>
    /// A Closed of 1 becomes a weight of 100 in the third place. On this scale Track's tolerance of
    /// 1 is a hundredth of the range.
    /// </summary>
    private static Vector4 MouthWeights(Face face) => 100 * new Vector4(face.Laugh, face.Round, face.Closed, face.Sad);

    /// <summary>
    /// Rounds the steps up, so they are never longer than a sixtieth of a second, and both ends are
    /// included: 0.51 s gives 30.6, hence 31 steps and 32 moments. The length must be above zero.
    /// </summary>
    private static float[] Moments(float length)
    {
        var steps = (int)MathF.Ceiling(length * SamplesPerSecond);
        return [.. Enumerable.Range(0, steps + 1).Select(step => length * ((float)step / steps))];
    }

    private static AnimationTrack Translation(string path, float[] times, IEnumerable<Vector3> positions) =>
        Track(path, TrackTarget.Translation, times, positions.Select(position => position.AsVector4()));

    // Of the two quaternions for each turn, the one nearer to the last keeps the curve unbroken.
    private static AnimationTrack Rotation(string path, float[] times, IEnumerable<Quaternion> rotations)
    {
        // Compares each turn with the one before as already flipped, so the samples must be read
        // once and in order, as Track does.
        var last = Quaternion.Identity;
        return Track(path, TrackTarget.Rotation, times,
            rotations.Select(turn => (last = Quaternion.Dot(last, turn) < 0 ? -turn : turn).AsVector4()));
    }

    private static AnimationTrack Track(string path, TrackTarget target, float[] times, IEnumerable<Vector4> samples)
    {
        var values = samples.ToArray();
        var width = target is TrackTarget.Translation or TrackTarget.Scale ? 3 : 4;
        var tolerance = target == TrackTarget.Weights ? 1 : Tolerance;
        int[] kept = [0, .. KeysAfter(0, values.Length - 1)];
        return new AnimationTrack(path, target, Interpolation.Linear, [.. kept.Select(key => times[key])],
            [.. kept.SelectMany(key => Enumerable.Range(0, width).Select(part => values[key][part]))]);

        // Gives the keys to keep after the first, up to and including the last, splitting at the
        // sample farthest from the line. The first key has no error, so a split falls strictly
        // between the ends and the recursion stops. Samples 0, 1, 0 keep all three keys at a
        // tolerance of 0.001, but only the two ends at 1.
        IEnumerable<int> KeysAfter(int first, int last)
        {
            var worst = Enumerable.Range(first, last - first).MaxBy(Error);
            return Error(worst) > tolerance ? [.. KeysAfter(first, worst), .. KeysAfter(worst, last)] : [last];

            float Error(int key) =>
                Vector4.Distance(values[key], Vector4.Lerp(values[first], values[last], (float)(key - first) / (last - first)));
        }
    }
}
