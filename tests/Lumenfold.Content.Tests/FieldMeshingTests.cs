/*
 * Turns fields into triangle meshes and checks properties that hold for any sound mesh, such as
 * closed edges, outward faces and a small distance from the surface, instead of comparing with
 * stored vertices.
 */
using Lumenfold.Content.Fields;

namespace Lumenfold.Content.Tests;

public sealed class FieldMeshingTests
{
    private static readonly Field Snowman = Field.Sphere(default, 0.5f).Paint(Color.Red)
        .Add(Field.Ellipsoid(new(0, 0.7f, 0), new(0.3f, 0.35f, 0.3f)).Paint(Color.Blue), 0.1f)
        .Add(Field.Capsule(new(0.4f, 0.2f, 0), new(0.9f, 0.4f, 0), 0.1f, 0.06f).Mirror(), 0.05f)
        .Subtract(Field.Box(new(0, 0, 0.5f), new(0.3f), 0.05f), 0.05f)
        .Turn(0, 30, 0);

    [Fact]
    public void A_mesh_is_closed_faces_outwards_lies_on_the_surface_and_keeps_its_budget()
    {
        var draft = Snowman.ToDraft(800);
        var faces = draft.Indices.Chunk(3).ToList();
        var edges = faces.SelectMany(face => face.Select((from, corner) => (from, to: face[(corner + 1) % 3]))).ToHashSet();

        Assert.InRange(draft.TriangleCount, 700, 800);
        // A closed mesh runs along each edge once in either direction, so each directed edge needs
        // its reverse.
        Assert.All(edges, edge => Assert.Contains((edge.to, edge.from), edges));
        Assert.All(draft.Positions, point => Assert.InRange(Snowman.Distance(point), -0.005f, 0.005f));
        // The signed volumes add up to the enclosed volume; faces turned inwards would make the
        // sum negative.
        Assert.InRange(faces.Sum(SignedVolume), 0.6f, 0.75f);
        // The blue ellipsoid reaches 0.7 + 0.35 = 1.05, above the red sphere's 0.5.
        Assert.Equal(Color.Blue, draft.Colors[draft.Positions.Index().MaxBy(vertex => vertex.Item.Y).Index]);
        Assert.Equal(draft.Positions, Snowman.ToDraft(800).Positions);

        float SignedVolume(int[] face) =>
            Vector3.Dot(draft.Positions[face[0]], Vector3.Cross(draft.Positions[face[1]], draft.Positions[face[2]])) / 6;
    }

    [Fact]
    public void Hidden_faces_are_left_out_and_their_edge_stays_in_place()
    {
        var dome = Field.Sphere(default, 1).ToDraft(200, 0.04f, hiddenBy: Field.Below(0));

        Assert.InRange(dome.Extent.Min.Y, -0.08f, 0);
        Assert.True(dome.Positions.Count(point => point.Y < 0.02f) >= 12);
    }
}
