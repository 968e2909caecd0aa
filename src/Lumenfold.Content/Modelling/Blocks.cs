namespace Lumenfold.Content.Modelling;

/// <summary>Centred boxes and cut-out shapes with rounded edges. Cut-outs lie in the x-y plane and are thick along z.</summary>
public static class Blocks
{
    /// <summary>A box with rounded edges: 44 triangles with one step to each bevel, 92 with two.</summary>
    public static MeshDraft Box(float width, float height, float depth, float bevel, int steps = 2)
    {
        var core = Vector3.Max(new Vector3(width, height, depth) / 2 - new Vector3(bevel), new Vector3(1e-3f));
        var perQuarter = steps + 1;
        var (columns, rings) = (4 * perQuarter, 2 * perQuarter);
        var box = Shapes.Grid(columns, rings - 1, (column, ring) =>
        {
            var quarter = column % columns / perQuarter;
            var half = ring / perQuarter;
            var around = float.SinCosPi((quarter + (float)(column % perQuarter) / steps) / 2);
            var upwards = float.SinCosPi((half - 1 + (float)(ring % perQuarter) / steps) / 2);
            var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, 2 * half - 1, quarter < 2 ? 1 : -1);
            return core * corner + bevel * new Vector3(around.CosPi * upwards.CosPi, upwards.SinPi, around.SinPi * upwards.CosPi);
        });

        var top = (rings - 1) * (columns + 1);
        box.AddQuad(0, perQuarter, 2 * perQuarter, 3 * perQuarter);
        box.AddQuad(top + 3 * perQuarter, top + 2 * perQuarter, top + perQuarter, top);
        return box.SmoothNormals();
    }

    /// <summary>An anticlockwise outline, hollows allowed, given thickness and a rounded rim.</summary>
    public static MeshDraft Slab(IReadOnlyList<Vector2> outline, float thickness, float bevel, int steps = 2)
    {
        var count = outline.Count;
        var rings = 2 * (steps + 1);
        var slab = Shapes.Grid(count, rings - 1, (corner, ring) =>
        {
            var half = ring / (steps + 1);
            var angle = float.SinCosPi((half - 1 + (float)(ring % (steps + 1)) / steps) / 2);
            var along = Vector2.Normalize(outline[(corner + 1) % count] - outline[(corner + count - 1) % count]);
            var point = outline[corner % count] + new Vector2(-along.Y, along.X) * bevel * (1 - angle.CosPi);
            return new Vector3(point, (1 - 2 * half) * (thickness / 2 - bevel) - angle.SinPi * bevel);
        });

        var front = (rings - 1) * (count + 1);
        foreach (var (a, b, c) in Outlines.Triangulate(outline))
        {
            slab.AddTriangle(a, b, c);
            slab.AddTriangle(front + c, front + b, front + a);
        }

        return slab.SmoothNormals();
    }

    /// <summary>An anticlockwise outline blown up like a cushion; all of it must be in sight of the origin.</summary>
    public static MeshDraft Pillow(IReadOnlyList<Vector2> outline, float thickness, int steps = 2) =>
        Shapes.Grid(outline.Count, 2 * steps, (corner, ring) =>
        {
            var angle = float.SinCosPi((float)ring / (2 * steps));
            return new Vector3(outline[corner % outline.Count] * angle.SinPi, angle.CosPi * thickness / 2);
        });
}
