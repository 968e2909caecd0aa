/*
 * Builds a sailboat, a parasol with a swimming ring and a sandcastle, mostly by turning profiles
 * on a lathe and then bending or repeating them. Stripes recolours a finished lathe mesh in
 * wedges, and Parasol uses it for both canopy and ring.
 */
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>The things of a day at the lake.</summary>
internal static class Lakeside
{
    public static MeshDraft Sailboat()
    {
        // The profile climbs the outside, crosses the rim and comes down to the floor inside, so
        // the hull is open. It is painted while still round, as the colour rules test heights that
        // the deforming changes. The deforming then narrows the bow, lifts both ends and stretches
        // the length by 1.8: z = 0.52 becomes 0.94.
        var hull = Shapes.Lathe(
            14, (0.3f, -0.12f), (0.47f, 0.1f), (0.52f, 0.3f), (0.46f, 0.35f), (0.4f, 0.3f), (0.34f, 0.12f), (0, 0.1f))
            .Paint((point, normal, _) => point.Y > 0.29f ? Cream : normal.Y > 0.2f ? Wood : Coral)
            .Deform(point =>
                new Vector3(point.X * (1 - 0.5f * MathF.Max(point.Z, 0)), point.Y + 0.3f * point.Z * point.Z, point.Z * 1.8f));
        // The sail runs from the mast at u = 0 to its free edge at u = 1, and narrows to a point
        // at v = 1. It bulges most, by 0.3, in the middle of the foot.
        var sail = Shapes.Sheet(4, 4, (u, v) =>
            new Vector3(0.3f * float.SinPi(u) * (1 - v), 0.55f + 1.2f * v, -0.95f * u * (1 - v * v)));
        // The pink band catches just the row of vertices at y = 0.85. The sail turns about its own
        // mast edge before it moves to the mast at z = 0.2, and the finished boat heels by 10
        // degrees.
        return MeshDraft.Join(
            hull,
            Tubes.Rod(new(0, 0.1f, 0.2f), new(0, 1.85f, 0.2f), 0.04f, 5).Paint(Wood),
            sail.Paint(point => point.Y is > 0.8f and < 1 ? Pink : Color.White).WithBack().Turn(0, 50, 0).Move(0, 0, 0.2f),
            Blocks.Pillow(Outlines.Heart(0.3f, 12), 0.1f).Paint(Rose).Turn(0, 90, 0).Move(0, 1.98f, 0.2f)).Turn(0, 0, 10);
    }

    public static MeshDraft Parasol()
    {
        var canopy = Stripes(
            8, Coral, Cream, Shapes.SmoothLathe(24, 1, (0, 1.75f), (1, 1.6f), (1.03f, 1.68f), (0.62f, 2.02f), (0, 2.15f)));
        // Only canopy and pole are tilted; the ring is added afterwards and so lies flat.
        var parasol = canopy.Append(Tubes.Rod(new(0, -0.2f, 0), new(0, 2.25f, 0), 0.045f, 6).Paint(Cream)).Turn(8, 0, 0);
        return parasol.Append(Stripes(4, Sky, Cream, Shapes.Torus(0.3f, 0.13f, 12)).Move(0.4f, 0.1f, 0.3f));
    }

    public static MeshDraft Sandcastle()
    {
        // The small towers use a copy, so the original can still become the large one in the
        // middle, whose top is at 0.76 * 1.3, about 0.99, just under the star.
        var tower = Shapes.Lathe(8, (0.2f, -0.05f), (0.16f, 0.42f), (0.2f, 0.46f), (0.19f, 0.54f), (0, 0.76f)).Clay(Straw);
        return MeshDraft.Join(
            tower.Copy().Scale(0.75f).Move(0.36f, 0, 0).Ring(3),
            tower.Scale(1.3f),
            Blocks.Pillow(Outlines.Star(5, 0.16f, 0.07f, 2), 0.08f, 1).Paint(Coral).Move(0, 1.08f, 0)).ShadeContacts(0.25f, 0.6f);
    }

    /// <summary>Paints a lathe in wedges of two colours, with crisp borders.</summary>
    public static MeshDraft Stripes(int count, Color first, Color second, MeshDraft lathe)
    {
        // Each triangle gets three vertices of its own, since shared ones would blend the colours
        // at a border. The colour goes by the triangle's mean U: with 8 wedges, 0.4 * 8 = 3.2
        // falls in wedge 3, which is odd and takes the second colour. The count should be even, or
        // two like wedges meet at the seam, and should divide the lathe's sides for straight
        // borders, as 8 does 24.
        var striped = new MeshDraft();
        foreach (var face in lathe.Indices.Chunk(3))
        {
            var color = (int)(face.Average(vertex => lathe.Uvs[vertex].X) * count) % 2 == 0 ? first : second;
            striped.Indices.AddRange(
                face.Select(vertex => striped.AddVertex(lathe.Positions[vertex], lathe.Normals[vertex], color)));
        }

        return striped;
    }
}
