using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Props;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>How the props of one planting choose their places.</summary>
internal enum Habit
{
    /// <summary>In a few drifts or groves.</summary>
    Drifts,

    /// <summary>As far from each other as they can.</summary>
    Apart,

    /// <summary>Spaced out beside the trails and the beach, facing the sand.</summary>
    Trailside,

    /// <summary>With their feet in the waterline.</summary>
    Shore,

    Afloat,

    /// <summary>In the widest gaps that are left.</summary>
    Gaps,

    /// <summary>In gaps too, but rather beside a trail, where they are walked past.</summary>
    Fringing,
}

/// <summary>So many of one prop in one area.</summary>
internal sealed record Planting(Area Area, string PropName, int Count, Habit Habit)
{
    public Prop Prop => PropTable.Named(PropName);
}

/// <summary>One prop in its place.</summary>
internal sealed record Placement(Prop Prop, Area Area, Vector3 Position, Quaternion Rotation, float Scale)
{
    public Vector3 Direction { get; } = Position.Normalized;
}
