/*
 * Hangs a chain of three bones from a wearer and checks how BoneCloth moves it under walking,
 * teleporting and wind. The constructor builds the same chain for each test in the world inherited
 * from TestWorld; the tests move the wearer, step the world and read Swing, the tip's offset from
 * where it hangs at rest.
 */
using Lumenfold.Engine.Effects;

namespace Lumenfold.Engine.Tests.Effects;

public sealed class BoneClothTests : TestWorld
{
    /// <summary>
    /// The root sits at height 1 and the two bones below it go down 0.2 each, leaving the tip at
    /// 0.6.
    /// </summary>
    private static readonly Vector3 HangingTip = new(0, 0.6f, 0);

    private readonly Transform wearer;
    private readonly Transform tip;
    private readonly BoneCloth cloth;

    public BoneClothTests()
    {
        wearer = new SceneObject("wearer").Transform;
        var root = Bone(wearer, "tail1", 1);
        tip = Bone(Bone(root, "tail2", -0.2f), "tail3", -0.2f);
        cloth = wearer.Object.Add(new BoneCloth { Roots = [root] });
    }

    /// <summary>
    /// Measured in the wearer's own space, so it stays comparable however the wearer is turned, and
    /// is zero when the tail hangs straight.
    /// </summary>
    private Vector3 Swing => wearer.InverseTransformPoint(tip.Position) - HangingTip;

    [Theory]
    [InlineData(1f / 120)]
    [InlineData(1f / 30)]
    [InlineData(0.2f)]
    public void It_trails_behind_a_walk_round_a_planet_and_then_hangs_toward_it(float frameTime)
    {
        // At 8 degrees a second, 15 units from the centre, the wearer walks forward about 2.1
        // units a second and covers 160 degrees in 20 s. The tail must trail toward negative Z
        // within the same bounds for short and long frames alike.
        wearer.Position = Vector3.Up * 15;
        for (var seconds = 0f; seconds < 20; seconds += frameTime)
        {
            wearer.RotateAround(Vector3.Zero, Vector3.Right, 8 * frameTime);
            World.Step(frameTime);
        }

        Assert.InRange(Swing.Z, -0.3f, -0.04f);
        Run(3);
        Assert.True(Swing.Length() < 0.005f);
    }

    [Fact]
    public void A_teleport_is_not_felt()
    {
        Run(0.5f);
        wearer.SetPose(new Vector3(40, -7, 3), Quaternion.Euler(170, 20, 0));

        for (var frame = 0; frame < 30; frame++)
        {
            // Checked after each frame, because a swing that died down by the end would otherwise
            // go unnoticed.
            Step();
            Assert.True(Swing.Length() < 0.005f);
        }
    }

    [Fact]
    public void Wind_blows_it_against_a_collider_but_not_through_and_a_disabled_cloth_lets_go()
    {
        var leg = wearer.Object.CreateChild("leg").Add(new ClothCollider { Radius = 1, Length = 3 }).Transform;
        // The collider's radius of 1 around Z = 1.1 puts its near side at Z = 0.1. The wind must
        // press the tip about that far and no farther than 0.11.
        leg.LocalPosition = new Vector3(0, 0, 1.1f);
        cloth.Colliders = [leg];
        new SceneObject("wind").Add(new WindSource { Strength = 20, Gustiness = 0 });

        Run(2);
        Assert.InRange(Swing.Z, 0.05f, 0.11f);

        // Once disabled, the cloth must give the bones back their rest pose, even with the wind
        // still blowing.
        cloth.Enabled = false;
        Run(0.2f);
        Assert.True(Swing.Length() < 0.0001f);
    }

    private static Transform Bone(Transform parent, string name, float height)
    {
        // The height is relative to the parent, so nested calls form a chain.
        var bone = parent.Object.CreateChild(name).Transform;
        bone.LocalPosition = Vector3.Up * height;
        return bone;
    }
}
