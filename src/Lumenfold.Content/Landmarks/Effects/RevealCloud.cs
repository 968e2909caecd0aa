/*
 * Stacks solid puffs in tiers around the place of a new building and gives them one animation that
 * drifts them outward and shrinks them. Each puff is placed first, and its tracks are then worked
 * out from that resting pose. All the tracks go into a single clip on the cloud's animator.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Scenery;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Landmarks.Effects;

/// <summary>The puffs that hide a new building and roll away. They are solid, or its creases would show through.</summary>
internal static class RevealCloud
{
    private const int Keys = 20;

    // Not zero, which would leave a puff without a matrix to invert.
    private const float Vanished = 0.001f;

    /// <summary>
    /// From the ground up, 20 puffs in all; the last tier is a single one that closes the top.
    /// </summary>
    private static readonly (float Height, float Radius, int Count)[] Tiers =
        [(0.35f, 1.15f, 5), (1.3f, 1.2f, 5), (2.25f, 1.15f, 5), (3.1f, 0.85f, 4), (3.6f, 0.4f, 1)];

    public static void Fill(SceneObject cloud)
    {
        // The fixed seed gives the same cloud on each build. Adding or reordering a throw changes
        // every puff after it.
        var dice = new Dice(8);
        var mesh = DraftObjects.ToMesh("Puff", Heavens.Cloud());
        var material = Heavens.CloudMaterial.Set(ShaderProperty.EmissionColor, Color.Hex(0x707488))
            .Set(ShaderProperty.NightGlow, Color.Hex(0x948860));
        var tracks = new List<AnimationTrack>();
        foreach (var (height, radius, count) in Tiers)
        {
            for (var index = 0; index < count; index++)
            {
                // The child count makes the names unique, which matters because the tracks find
                // their puffs by name.
                var puff = cloud.CreateChild($"Puff{cloud.Transform.ChildCount}");
                var renderer = puff.Add<MeshRenderer>();
                (renderer.Mesh, renderer.SharedMaterial, renderer.CastsShadows) = (mesh, material, false);

                // The height also turns each tier, so that gaps do not line up: the second puff at
                // height 1.3 stands at 72 + 65 = 137 degrees.
                var outward = Quaternion.Euler(0, 360f * index / count + 50 * height, 0) * Vector3.Forward;
                puff.MovedTo(outward * radius + Vector3.Up * (height + dice.Between(-0.15f, 0.15f)));
                puff.Transform.LocalRotation = Quaternion.LookRotation(outward) * Quaternion.Euler(0, 0, dice.Between(-20, 20));
                puff.Transform.LocalScale = new Vector3(dice.Between(0.72f, 0.92f));
                // This must follow the placing and scaling above, as the tracks start from the
                // puff's position and scale.
                tracks.AddRange(RollAway(puff.Transform, outward * dice.Between(0.5f, 1.1f), dice.Between(0.7f, 1.05f)));
            }
        }

        cloud.Add<Animator>().Machine = new() { States = [new() { Name = "Clear", Clip = new("Clear", [.. tracks]) }] };
    }

    private static AnimationTrack[] RollAway(Transform puff, Vector3 drift, float seconds)
    {
        float[] shares = [.. Enumerable.Range(0, Keys + 1).Select(key => (float)key / Keys)];
        float[] times = [.. shares.Select(share => share * seconds)];
        var size = Curve.Through([new(0, 1), new(0.3f, 1.12f), new(1, Vanished)]);
        return
        [
            AnimationTrack.Translation(puff.Name, times, shares.Select(share =>
                puff.LocalPosition + (drift + Vector3.Up * 0.6f) * Ease.InQuad.At(share))),
            AnimationTrack.Scale(puff.Name, times, shares.Select(share => puff.LocalScale * size.At(share))),
        ];
    }
}
