namespace Lumenfold.Engine.Animation;

/// <summary>The property of an object that a track moves.</summary>
public enum TrackTarget
{
    Translation,
    Rotation,
    Scale,

    /// <summary>All blend-shape weights of the object's skinned mesh, from 0 to 100.</summary>
    Weights,
}

/// <summary>How a track runs from one key to the next.</summary>
public enum Interpolation
{
    Step,
    Linear,

    /// <summary>
    /// A Hermite spline: each key holds its in-tangent, its value and its out-tangent, with tangents per second.
    /// </summary>
    Cubic,
}

/// <summary>The keys of one local property of one object.</summary>
public sealed class AnimationTrack
{
    /// <param name="path">The object's path below the animated root; empty for the root itself.</param>
    /// <exception cref="ArgumentException">The times do not rise, or the values do not fit them.</exception>
    public AnimationTrack(string path, TrackTarget target, Interpolation interpolation, float[] times, float[] values)
    {
        Path = path;
        Target = target;
        Interpolation = interpolation;
        Times = times;
        Values = values;

        var entries = times.Length * (interpolation == Interpolation.Cubic ? 3 : 1);
        Width = target switch
        {
            TrackTarget.Rotation => 4,
            TrackTarget.Weights => values.Length / Math.Max(entries, 1),
            _ => 3,
        };
        if (values.Length == 0 || values.Length != entries * Width)
            throw new ArgumentException($"The {target} track of '{path}' has {values.Length} values for {times.Length} keys.");
        if (!times.All(float.IsFinite) || times.Zip(times.Skip(1)).Any(pair => pair.Second < pair.First))
            throw new ArgumentException($"The key times of the {target} track of '{path}' do not rise.");
    }

    public string Path { get; }
    public TrackTarget Target { get; }
    public Interpolation Interpolation { get; }
    public float[] Times { get; }
    public float[] Values { get; }

    /// <summary>How many numbers make one value.</summary>
    public int Width { get; }

    public static AnimationTrack Translation(string path, float[] times, IEnumerable<Vector3> positions) =>
        new(path, TrackTarget.Translation, Interpolation.Linear, times, Flatten(positions));

    public static AnimationTrack Scale(string path, float[] times, IEnumerable<Vector3> scales) =>
        new(path, TrackTarget.Scale, Interpolation.Linear, times, Flatten(scales));

    public static AnimationTrack Rotation(string path, float[] times, IEnumerable<Quaternion> rotations) =>
        new(path, TrackTarget.Rotation, Interpolation.Linear, times, Flatten(rotations));

    /// <summary>Writes the value at a time; before the first key and after the last, that key holds.</summary>
    public void Sample(float seconds, Span<float> value)
    {
        value = value[..Math.Min(Width, value.Length)];
        var found = Array.BinarySearch(Times, seconds);
        var key = found >= 0 ? found : Math.Max(~found - 1, 0);
        ValueAt(key)[..value.Length].CopyTo(value);
        if (Interpolation == Interpolation.Step || key == Times.Length - 1 || seconds <= Times[key])
            return;

        var span = Times[key + 1] - Times[key];
        var progress = (seconds - Times[key]) / span;
        if (Interpolation == Interpolation.Linear)
            TrackValues.Blend(Target, value, ValueAt(key + 1), progress);
        else
            SampleSpline(key, span, progress, value);
    }

    private void SampleSpline(int key, float span, float t, Span<float> value)
    {
        var leaving = Entry(key * 3 + 2);
        var arriving = Entry(key * 3 + 3);
        var end = ValueAt(key + 1);
        var towardEnd = t * t * (3 - 2 * t);
        for (var i = 0; i < value.Length; i++)
        {
            var bend = span * t * (1 - t) * ((1 - t) * leaving[i] - t * arriving[i]);
            value[i] = float.Lerp(value[i], end[i], towardEnd) + bend;
        }

        if (Target == TrackTarget.Rotation)
            Vector4.Normalize(new Vector4(value)).CopyTo(value);
    }

    private ReadOnlySpan<float> ValueAt(int key) => Entry(Interpolation == Interpolation.Cubic ? key * 3 + 1 : key);

    private ReadOnlySpan<float> Entry(int index) => Values.AsSpan(index * Width, Width);

    private static float[] Flatten(IEnumerable<Vector3> vectors) => [.. vectors.SelectMany(v => new[] { v.X, v.Y, v.Z })];

    private static float[] Flatten(IEnumerable<Quaternion> turns) => [.. turns.SelectMany(q => new[] { q.X, q.Y, q.Z, q.W })];
}
