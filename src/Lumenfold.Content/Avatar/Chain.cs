namespace Lumenfold.Content.Avatar;

/// <summary>A ball that rides on a bone, placed in the resting model's space.</summary>
public sealed record Obstacle(string Bone, Vector3 Centre, float Radius);

/// <summary>Extra bones that hang from one of the avatar's and swing; its points descend, and the last is only the tip.</summary>
/// <remarks>Worn items share bones of the same name, so no two items may name a chain alike.</remarks>
public sealed record Chain(string Name, string Parent, params Vector3[] Points)
{
    /// <summary>What it is kept out of; unless told otherwise, the dressed torso.</summary>
    public Obstacle? Avoids { get; init; } = new(Skeleton.Spine, new(0, 0.75f, 0), 0.3f);

    /// <summary>The furthest that a bone turns from its modelled direction, in degrees.</summary>
    public float MaxAngle { get; init; } = 38;

    /// <summary>Whether it holds its shape against the wind of walking, as a skirt must to stay off the legs.</summary>
    public bool IsStarched { get; init; }

    public IEnumerable<Bone> Bones =>
        Points.SkipLast(1).Select((point, index) => new Bone(Link(index), index == 0 ? Parent : Link(index - 1), point));

    /// <summary>Hangs a piece on the nearest of several chains; above them it follows <paramref name="held"/>.</summary>
    public static Weighting Hanging(Weighting held, params IReadOnlyList<Chain> chains) => point =>
    {
        var pulls = chains.Select(chain => 1 / MathF.Pow(chain.DistanceAcross(point) + 0.02f, 4)).ToArray();
        var total = pulls.Sum();
        return chains.SelectMany((chain, index) => Weightings.Scaled(chain.Weigh(point, held), pulls[index] / total));
    };

    /// <summary>This chain on the left side.</summary>
    public Chain Mirrored() =>
        this with { Name = Name + "Left", Points = [.. Points.Select(point => point with { X = -point.X })] };

    private string Link(int index) => $"{Name}{index + 1}";

    private float DistanceAcross(Vector3 point) => Points.Min(joint => Vector3.Distance(joint with { Y = point.Y }, point));

    private IEnumerable<(string Bone, float Share)> Weigh(Vector3 point, Weighting held)
    {
        (string, float)[] marks =
        [
            (Parent, -Points[0].Y),
            .. Bones.Select((bone, index) => (bone.Name, -float.Lerp(Points[index].Y, Points[index + 1].Y, 0.7f))),
        ];
        return Weightings.Along(marks, -point.Y)
            .SelectMany(weight => weight.Bone == Parent ? Weightings.Scaled(held(point), weight.Share) : [weight]);
    }
}
