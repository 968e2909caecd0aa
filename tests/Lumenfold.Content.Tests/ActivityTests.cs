/*
 * Plays each listed activity without a running game: the avatar stands on the building's mark, and
 * its clip and the prop's clip are sampled at the same moments. At each moment a bone must be near
 * its grip on the prop, and the head must be inside the camera's view.
 */
using Lumenfold.Content.Activities;
using Lumenfold.Engine.Animation;

namespace Lumenfold.Content.Tests;

public sealed class ActivityTests
{
    [Theory]
    [InlineData(25, 10.8f, "Brush", 0.4f, 10.2f)]
    [InlineData(30, 11.267f, "Seat", 0.8f, 10)]
    [InlineData(41, 8.867f, "Book", 0.6f, 8.2f)]
    [InlineData(42, 4.3f, "Loaf", 0.45f, 2.85f)]
    [InlineData(43, 15.8f, "Guitar", 0.35f, 15.3f)]
    [InlineData(45, 8.8f, "Bed", 0.9f, 7.5f)]
    public void The_avatar_holds_its_prop_and_stays_in_the_picture(int id, float length, string name, float from, float to)
    {
        using var built = new BuiltWardrobe();
        var activity = Activity.All.Single(each => each.Site.Id == id);
        var (building, clip, avatar) = (activity.Build(), activity.BakeClip(), built.Avatar());
        var prop = Named(building, name);
        var puppeteer = prop.Parent!.Object;
        var camera = Named(building, "ActionCameraPos");
        var mark = Named(building, "ActionPos");
        avatar.Transform.SetPose(mark.Position, mark.Rotation);

        Assert.Equal(length, clip.Length, 0.001f);
        // Only the span in which the prop is held counts, such as 0.4 to 10.2 s of the brush's
        // 10.8 s.
        for (var time = from; time < to; time += 0.05f)
        {
            clip.Sample(avatar.Transform, time);
            puppeteer.Get<Animator>()!.Machine!.States[^1].Clip!.Sample(puppeteer.Transform, time);
            var (holder, grip, reach) = Grip(name);
            var gap = Vector3.Distance(Named(avatar, holder).Position, Vector3.Transform(grip, prop.LocalToWorld));
            Assert.True(gap < reach, $"{gap} from the prop at {time} s");

            var head = Quaternion.Inverse(camera.Rotation) * (Named(avatar, "Head_M").Position - camera.Position);
            // Tan 30° times 9/16 is the half-width, per unit of depth, of an upright 9:16 view 60°
            // high. At depth 4 that is about 1.3, so the head may be 0.7 off centre.
            Assert.InRange(MathF.Abs(head.X) + 0.6f, 0, head.Z * MathF.Tan(MathF.PI / 6) * 9 / 16);
        }
    }

    /// <summary>
    /// The points are in the prop's own space, as LocalToWorld is applied to them; the brush and
    /// the loaf take the last case.
    /// </summary>
    private static (string Bone, Vector3 OnProp, float Reach) Grip(string prop) => prop switch
    {
        "Seat" => ("Root_M", new(0, -2.25f, 0.08f), 0.05f),
        "Bed" => ("Root_M", new(0.34f, -0.66f, 0), 0.05f),
        "Book" => ("Wrist_R", new(0.32f, -0.07f, -0.04f), 0.15f),
        "Guitar" => ("Wrist_L", new(-0.04f, 0.5f, 0.02f), 0.15f),
        _ => ("Wrist_R", Vector3.Zero, 0.15f),
    };

    private static Transform Named(SceneObject root, string name) =>
        root.SelfAndDescendants().First(part => part.Name == name).Transform;
}
