using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Wardrobe.Crafting;

/// <summary>Makes long things that are not round and must lie flat on something: locks and straps.</summary>
internal static class Sweeps
{
    /// <summary>Carries a cross-section (x across, y outwards) along a path, in rings that crowd towards the tip.</summary>
    public static MeshDraft Along(
        Vector3[] points, int sides, int rings, Func<Vector3, Vector3> outwardAt, Func<float, int, Vector2> section)
    {
        var path = Spline.Through(24, points);
        return Shapes.Grid(sides, rings, (side, ring) =>
        {
            var share = (float)ring / rings;
            var along = ring == rings ? 1 : float.Lerp(share, float.SinPi(share / 2), 0.75f);
            var index = Math.Min((int)(along * (path.Length - 1)), path.Length - 2);
            var centre = Vector3.Lerp(path[index], path[index + 1], along * (path.Length - 1) - index);
            var ahead = Vector3.Normalize(path[index + 1] - path[index]);
            var across = Vector3.Normalize(Vector3.Cross(ahead, outwardAt(centre)));
            var offset = section(along, side % sides);
            return centre + across * offset.X + Vector3.Cross(across, ahead) * offset.Y;
        });
    }
}
