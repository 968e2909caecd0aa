/*
 * Checks that rounded and circular images fill their outline without gaps or overlaps. Each row
 * pairs a factory for a fresh image with the area expected on a 100 by 100 rectangle, and
 * AreaCovered adds up the triangles that the image puts into a mesh. A gap lowers that sum and an
 * overlap raises it.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class ImageShapeTests
{
    /// <summary>
    /// Rounding a corner of radius 20 takes 400 - 100π off the square and a straight cut takes 200,
    /// hence 400 * (4 - π) or 800 for four. With 4 segments a circle has triangles of 50 * 50 / 2 =
    /// 1250; a fill of 0.26 is 1.04 segments, drawn as 2, which gives 2500.
    /// </summary>
    public static TheoryData<Func<Image>, float> Shapes => new()
    {
        { () => new RoundedCornerImage { cornerRadius = 20 }, 10_000 - 400 * (4 - MathF.PI) },
        { () => new RoundedCornerImage { cornerRadius = 20, leftTop = false }, 10_000 - 300 * (4 - MathF.PI) },

        // Fewer than one segment a corner makes a corner of one, cut straight across.
        { () => new RoundedCornerImage { cornerRadius = 20, cornerSegments = 0 }, 10_000 - 400 * 2 },
        { () => new RoundedCornerImage { cornerRadius = 20, cornerSegments = -3 }, 10_000 - 400 * 2 },
        { () => new CircleImage { segments = 360 }, 2500 * MathF.PI },
        { () => new CircleImage { segments = 4, fillPercent = 0.26f }, 2500 },
        { () => new CircleImage { segments = 360, fillPercent = 0.25f, fillFromCenter = false }, 625 * MathF.PI - 1250 },
        { () => new CircleImage { segments = 3 }, 0 },
    };

    [Theory]
    [MemberData(nameof(Shapes), DisableDiscoveryEnumeration = true)]
    public void The_triangles_cover_the_shape_once(Func<Image> create, float area)
    {
        Assert.Equal(area, AreaCovered(create(), new Vector2(100)), 10f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 100)]
    [InlineData(100, 0)]
    public void A_rounded_image_of_no_size_draws_nothing(float width, float height) =>
        Assert.Equal(0, AreaCovered(new RoundedCornerImage(), new Vector2(width, height)));

    private static float AreaCovered(Image image, Vector2 size)
    {
        var mesh = new UiMesh();
        var picture = SceneObject.Detached("Picture");
        picture.RectTransform.SizeDelta = size;

        picture.Add(image).PopulateMesh(mesh);

        Vector3 At(int index) => new(mesh.Vertices[index].Position, 0);
        // Half the length of the cross product is the area without a sign, so the winding of a
        // triangle does not matter.
        return mesh.Triangles.Sum(corner => Vector3.Cross(At(corner.B) - At(corner.A), At(corner.C) - At(corner.A)).Length() / 2);
    }
}
