/*
 * Models a sheep, a duck and a rabbit that look along +z, with the ground near y = 0. Each body is
 * a union of fields blended into one soft skin and turned into a mesh, and small crisp parts such
 * as faces, beaks and noses are joined on afterwards. Eyes is shared by the three, and by the
 * snowman in Festive.
 */
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Modelling.Palette;

namespace Lumenfold.Content.Planet.Props;

/// <summary>The planet's toy animals.</summary>
internal static class Animals
{
    public static MeshDraft Sheep()
    {
        var centre = new Vector3(0, 0.58f, 0);
        // Fourteen overlapping balls round an ellipsoid make the curls; being longest in z, it
        // gives the body its length.
        var curls = Noise.Directions(14)
            .Select(direction => Field.Sphere(centre + direction * new Vector3(0.27f, 0.2f, 0.36f), 0.23f));
        // The extra ball is a forelock, which rests on the top of the face at about y = 0.98.
        var fleece = Field.Union(0.06f, [.. curls, Field.Sphere(new(0, 0.99f, 0.52f), 0.16f)]);
        var face = Color.Hex(0xF3C9A8);
        // The leg starts below the ground, so no gap shows on a slope. One leg serves for all
        // four: a mirrored copy in front, and the leg itself, mirrored, behind.
        var leg = Shapes.Lathe(6, (0.08f, -0.1f), (0.085f, 0.35f)).Clay(Bark);
        return MeshDraft.Join(
            fleece.ToDraft(480).Gradient(Cream.Shaded(0.2f), Color.White).ShadeNear(fleece, 0.15f, 0.4f),
            Shapes.Ball(0.24f, 10).Scale(1, 0.92f, 1).Clay(face).Move(0, 0.76f, 0.62f),
            Shapes.Ball(0.07f, 6).Scale(2, 1, 0.8f).Paint(face).Turn(0, 0, -25).Move(0.3f, 0.8f, 0.56f).WithMirror(),
            Eyes(0.105f, 0.79f, 0.825f),
            leg.Copy().Move(0.2f, 0, 0.24f).WithMirror(),
            leg.Move(0.2f, 0, -0.24f).WithMirror());
    }

    public static MeshDraft Duck()
    {
        var duck = Field.Union(0.08f,
            Field.Ellipsoid(new(0, 0.1f, 0), new(0.3f, 0.23f, 0.38f)),
            Field.Capsule(new(0, 0.14f, -0.22f), new(0, 0.34f, -0.42f), 0.14f, 0.05f),
            Field.Sphere(new(0, 0.47f, 0.18f), 0.21f));
        return MeshDraft.Join(
            duck.ToDraft(360).Gradient(Gold, Butter.Lighter(0.15f)),
            Shapes.Ball(0.1f, 7).Scale(1.1f, 0.45f, 1.1f).Paint(Orange).Move(0, 0.43f, 0.4f),
            Eyes(0.115f, 0.52f, 0.345f));
    }

    public static MeshDraft Rabbit()
    {
        var rabbit = Field.Union(0.05f,
            Field.Ellipsoid(new(0, 0.2f, -0.05f), new(0.26f, 0.26f, 0.31f)),
            Field.Ellipsoid(new(0, 0.5f, 0.14f), new(0.23f, 0.19f, 0.2f)),
            Field.Sphere(new(0, 0.16f, -0.38f), 0.1f),
            Field.Capsule(new(0.08f, 0.64f, 0.1f), new(0.15f, 0.92f, 0.04f), 0.05f, 0.075f).Mirror());
        // Pink sets in above y = 0.68, about the top of the head at 0.69, so only the ears take
        // it, deepening towards their tips.
        return MeshDraft.Join(
            rabbit.ToDraft(460, cell: 0.03f)
                .Paint(point => Color.Lerp(Cream.Lighter(0.5f), Pink, float.SmoothStep(0.68f, 1, point.Y))),
            Shapes.Ball(0.028f, 5).Paint(Rose).Move(0, 0.48f, 0.335f),
            Eyes(0.1f, 0.53f, 0.305f));
    }

    /// <summary>
    /// The first argument is the distance from the middle, so 0.1 puts the eyes 0.2 apart. The last
    /// must reach the surface of the head at that height, or the eyes are buried in it.
    /// </summary>
    public static MeshDraft Eyes(float apart, float height, float ahead) =>
        Shapes.Ball(0.034f, 7).Paint(Ink).Move(apart, height, ahead).WithMirror();
}
