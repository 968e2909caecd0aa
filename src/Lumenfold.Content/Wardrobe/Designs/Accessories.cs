/*
 * Models bulky things as fields, meshes them and binds them to bones. Small details are placed by
 * casting a ray from inside the same field, so they follow its surface. Rigid parts ride on one
 * bone through Carried, straps bend with the torso through Worn, and the tail is weighted to a
 * chain that its design must also hold. Behind the back is -z.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Wardrobe.Crafting;
using static Lumenfold.Content.Wardrobe.Crafting.Tailoring;

namespace Lumenfold.Content.Wardrobe.Designs;

/// <summary>Bags, wings and tails, set far enough out to clear every top, and low enough to pass under long hair.</summary>
internal static class Accessories
{
    // Seen from the middle of the chest, a strap passes over the shoulder and back under the arm.
    private static readonly Vector3[] StrapWays =
    [
        new(0.4f, -0.1f, -1), new(0.6f, 0.9f, -0.6f), new(0.62f, 1, 0.15f), new(0.6f, 0.6f, 0.8f),
        new(0.68f, 0.05f, 0.8f), new(1, -0.25f, 0.4f), new(1, -0.3f, -0.45f), new(0.4f, -0.3f, -1),
    ];

    public static Design BearBackpack()
    {
        var middle = new Vector3(0, 0.69f, -0.37f);
        var bagSize = new Vector3(0.2f, 0.17f, 0.135f);
        // Serves only to seat the muzzle and eyes. The visible bag is a ball with the same middle
        // and size, so the two must change together.
        var bag = Field.Ellipsoid(middle, bagSize);
        var ear = Trinkets.Button(0.068f, Palette.Wood, 12).Move(middle + new Vector3(0.15f, 0.13f, -0.01f));
        var muzzle = Blocks.Pillow(Drawing.Oval(0.078f, 0.06f, 12), 0.07f).Paint(Palette.Cream)
            .Append(Trinkets.Button(0.022f, Palette.Ink).Move(0, 0.015f, 0.032f));
        // Corners 0 and 1 lie 0.012 above the path, corners 2 and 3 0.045 below it. With the path
        // 0.073 off the torso, the strap spans about 0.028 to 0.085, so its underside sinks into a
        // top of 0.048 ease and leaves no gap.
        var strap = Sweeps.Along(
            [.. Spline.Through(3, StrapWays).Select(OnTop)], 4, 20, point => BodyShape.Torso.NormalAt(point),
            (_, corner) => new Vector2(corner is 0 or 3 ? 0.024f : -0.024f, corner < 2 ? 0.012f : -0.045f));
        return new Design(
            Carried(
                Skeleton.Ribs,
                Shapes.Ball(1, 18).Scale(bagSize.X, bagSize.Y, bagSize.Z).Move(middle).Append(ear.WithMirror())
                    .Clay(Palette.Wood),
                muzzle.On(bag, middle, new(0, -0.25f, -1), -0.005f),
                Trinkets.Button(0.02f, Palette.Ink).On(bag, middle, new(0.7f, 0.25f, -1)).WithMirror()),
            Worn(strap.WithMirror().Paint(Palette.Gold)));

        // The start must lie inside the grown torso, or Leaving returns it unmoved.
        static Vector3 OnTop(Vector3 way) => Leaving(BodyShape.Torso.Grow(0.073f), new(0, 0.8f, 0), Vector3.Normalize(way));
    }

    public static Design Wings()
    {
        (Vector3 Tip, float Radius)[] feathers =
            [(new(0.42f, 0.24f, 0), 0.085f), (new(0.4f, 0.07f, 0), 0.072f), (new(0.29f, -0.06f, 0), 0.06f)];
        var wing = Field.Union(0.02f, feathers.Select(feather => Field.Capsule(default, feather.Tip, 0.045f, feather.Radius)))
            .Add(Field.Sphere(new(0.11f, 0.06f, 0), 0.105f), 0.02f).Scale(new Vector3(1, 1, 0.55f));
        // Painted before the wing is turned and moved, while x still measures the distance from
        // its root.
        var right = wing.ToDraft(440, 0.009f)
            .Paint(point => Color.Lerp(Color.White, Palette.Sky.Lighter(0.45f), float.SmoothStep(0.2f, 0.55f, point.X)));
        return new Design(Carried(Skeleton.Ribs, right.Turn(0, 28, -14).Move(0.06f, 0.72f, -0.3f).WithMirror()));
    }

    public static Design FoxTail()
    {
        var chain = new Chain("FoxTail", Skeleton.Root, new(0, 0.6f, -0.26f), new(0, 0.5f, -0.46f), new(0.06f, 0.4f, -0.72f))
        {
            Avoids = null,
            MaxAngle = 20,
        };
        // The radius starts near 0.04, swells to 0.155 at 0.55 of the length and ends at 0.02.
        var fur = Field.Strand([new(0, 0.6f, -0.22f), new(0, 0.53f, -0.42f), new(0.05f, 0.6f, -0.62f), new(0.12f, 0.84f, -0.7f)],
            t => 0.02f + 0.135f * HairSculpting.Girth(t, 0.15f, 0));
        // Negative, and so inside, above a wavy line round y = 0.69 with seven waves about the
        // tail's end. The half space keeps the cream off everything in front of z = -0.45.
        var tip = Field.Region(point => 0.69f + 0.022f * MathF.Sin(7 * MathF.Atan2(point.X - 0.08f, point.Z + 0.66f)) - point.Y)
            .Intersect(Field.HalfSpace(new(0, 0, -0.45f), Vector3.UnitZ));
        var tail = fur.ToDraft(380).Clay(Palette.Orange).Append(Patch(fur, tip, 360, 0.012f).Paint(Palette.Cream));
        (string, float)[] marks = [(Skeleton.Root, 0.24f), .. chain.Bones.Select(bone => (bone.Name, 0.12f - bone.Position.Z))];
        // Places are measured backwards as -z. A bone at z = -0.26 gets the mark 0.38, which is
        // 0.12 behind its joint.
        return new Design(new AvatarPiece(tail, Finish.Cloth, point => Weightings.Along(marks, -point.Z))) { Chains = [chain] };
    }

    public static Design DuckRing()
    {
        // Both the end of the neck and the start of the rays that seat the eyes, so it must stay
        // inside the duck.
        var head = new Vector3(0, 0.8f, 0.47f);
        var duck = Field.Torus(new(0, 0.6f, 0.01f), 0.37f, 0.085f)
            .Add(Field.Capsule(new(0, 0.64f, 0.41f), head, 0.06f, 0.095f), 0.03f)
            .Add(Field.Capsule(new(0, 0.62f, -0.38f), new(0, 0.73f, -0.49f), 0.07f, 0.025f), 0.03f);
        return new Design(Carried(
            Skeleton.Waist,
            duck.ToDraft(700).Clay(Palette.Butter),
            Shapes.Ball(1, 8).Scale(0.055f, 0.024f, 0.05f).Move(0, 0.78f, 0.57f).Paint(Palette.Orange),
            Trinkets.Button(0.014f, Palette.Ink).On(duck, head, new(0.6f, 0.35f, 1)).WithMirror()).Polished());
    }
}
