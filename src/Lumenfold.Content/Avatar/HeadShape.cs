using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Avatar;

/// <summary>The head as a solid, and the two maps by which things are placed on it: the face and the scalp.</summary>
public static class HeadShape
{
    // The face is unrolled from a cylinder of this radius, so that features keep their width towards the sides.
    private const float FaceRadius = 0.43f;

    public static Vector3 Centre { get; } = new(0, 1.45f, 0);
    public static Vector3 Radii { get; } = new(0.46f, 0.41f, 0.42f);

    /// <summary>The middle of the right eye on the face's map.</summary>
    public static Vector2 EyeCentre { get; } = new(0.2f, 1.345f);

    public static Field Scalp { get; } = Field.Ellipsoid(Centre, Radii);

    /// <summary>The scalp with full, low cheeks.</summary>
    public static Field Skull { get; } = Scalp.Add(Field.Ellipsoid(new(0, 1.265f, 0.055f), new(0.41f, 0.215f, 0.335f)), 0.12f);

    public static Field Ears { get; } = Field.Ellipsoid(default, new(0.07f, 0.085f, 0.045f))
        .Subtract(Field.Sphere(new(0.012f, 0, 0.058f), 0.038f), 0.03f)
        .Turn(0, 25, -12).Move(new(0.48f, 1.315f, 0.01f)).Mirror();

    /// <summary>The point of the skull at a distance round from the nose (x) and a height (y), lifted off it a little.</summary>
    public static Vector3 OnFace(Vector2 place, float lift = 0)
    {
        var outward = new Vector3(MathF.Sin(place.X / FaceRadius), 0, MathF.Cos(place.X / FaceRadius));
        var point = Skull.Hit(outward + Vector3.UnitY * place.Y, -outward);
        return point + Skull.NormalAt(point) * lift;
    }

    /// <summary>Lays a flat drawing on the face, z being its lift; it is shaded like the skin beneath it.</summary>
    public static MeshDraft OnFace(MeshDraft drawing)
    {
        for (var vertex = 0; vertex < drawing.VertexCount; vertex++)
        {
            var flat = drawing.Positions[vertex];
            drawing.Positions[vertex] = OnFace(new Vector2(flat.X, flat.Y), flat.Z);
            drawing.Normals[vertex] = Flattering(Skull.NormalAt(drawing.Positions[vertex]));
        }
        return drawing;
    }

    /// <summary>Tips a normal of the lower face upwards, so that light from above does not leave the cheeks in shade.</summary>
    public static Vector3 Flattering(Vector3 normal) =>
        Vector3.Normalize(normal with { Y = MathF.Max(normal.Y, normal.Y * 0.4f) });

    /// <summary>The point of the scalp so many degrees round from the nose towards the right, and so many up.</summary>
    public static Vector3 OnScalp(float around, float up, float lift = 0)
    {
        var (side, ahead) = float.SinCosPi(around / 180);
        var (rise, level) = float.SinCosPi(up / 180);
        return Centre + new Vector3(side * level, rise, ahead * level) * (Radii + new Vector3(lift));
    }
}
