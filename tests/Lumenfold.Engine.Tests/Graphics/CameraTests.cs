/*
 * Checks the camera's mapping between world and screen in both projections, and how the main
 * camera is chosen. Each test opens its own TestWorld before making objects and disposes it at the
 * end.
 */
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Tests.Graphics;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_count_from_the_bottom_left_and_their_rays_lead_back_to_the_point(bool orthographic)
    {
        using var world = new TestWorld();
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.FieldOfView, camera.Orthographic, camera.OrthographicSize) = (90, orthographic, 8);
        camera.Transform.SetPose(new Vector3(1, 2, 3), Quaternion.Euler(20, 130, 5));
        // At depth 8 a 90 degree view reaches 8 · tan 45° = 8 units up, the same as the
        // orthographic size, so both projections expect the same pixel.
        var point = camera.Transform.TransformPoint(new Vector3(2, 4, 8));

        var seen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(seen.AsVector2());

        // The centre is (270, 480), so 480 pixels span 8 units, or 60 a unit: 2 right and 4 up
        // land 120 and 240 from it. Z is the depth.
        Assert.True(Vector3.Distance(new Vector3(270 + 120, 480 + 240, 8), seen) < 0.01f, $"Seen at {seen}.");
        // What is left after projecting along the ray is the point's distance from it.
        Assert.True((point - ray.Origin).ProjectedOnPlane(ray.Direction).Length() < 0.001f);
        Assert.True(camera.WorldToViewportPoint(camera.Transform.TransformPoint(-Vector3.UnitZ)).Z < 0);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_while_it_is_active()
    {
        using var world = new TestWorld();
        new SceneObject("Other").Add<Camera>();
        var tagged = new SceneObject("Main") { Tag = Camera.MainTag }.Add<Camera>();
        Assert.Same(tagged, Camera.Main);

        tagged.Object.SetActive(false);

        // The untagged camera is still active, but isn't taken as a substitute.
        Assert.Null(Camera.Main);
    }
}
