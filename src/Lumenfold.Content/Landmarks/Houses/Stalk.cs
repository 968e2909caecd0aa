using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>A mushroom's stalk, which is the house's wall; its profile runs from the ground up.</summary>
internal sealed record Stalk(Profile Profile)
{
    private const float PlasterHeight = 4.4f;
    private const float SlopeReach = 0.15f;

    public HouseDraft Build(int sides)
    {
        var wall = Shapes.Lathe(sides, [.. Profile.Points.Select(point => (point.X, point.Y))]);
        for (var vertex = 0; vertex < wall.VertexCount; vertex++)
            wall.Uvs[vertex] = wall.Uvs[vertex] with { Y = 1 - wall.Positions[vertex].Y / PlasterHeight };
        return new HouseDraft().Add(HouseSlot.Walls, wall);
    }

    /// <summary>Sets a fitting that faces +z into the wall, so many degrees round from the front.</summary>
    public HouseDraft Mount(HouseDraft fitting, float degrees, float height)
    {
        var flare = Profile.RadiusAt(height + SlopeReach) - Profile.RadiusAt(height - SlopeReach);
        return fitting
            .Turn(float.RadiansToDegrees(MathF.Atan2(flare, 2 * SlopeReach)), 0, 0)
            .Move(0, height, Profile.RadiusAt(height))
            .Turn(0, degrees, 0);
    }
}
