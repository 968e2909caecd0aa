using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class ImageShapeTests
{
    public static TheoryData<Func<Image>, float> Shapes => new()
    {
        { () => new RoundedCornerImage { cornerRadius = 20 }, 10_000 - 400 * (4 - MathF.PI) },
        { () => new RoundedCornerImage { cornerRadius = 20, leftTop = false }, 10_000 - 300 * (4 - MathF.PI) },
        { () => new CircleImage { segments = 360 }, 2500 * MathF.PI },
        { () => new CircleImage { segments = 4, fillPercent = 0.26f }, 2500 },
        { () => new CircleImage { segments = 360, fillPercent = 0.25f, fillFromCenter = false }, 625 * MathF.PI - 1250 },
        { () => new CircleImage { segments = 3 }, 0 },
    };

    [Theory]
    [MemberData(nameof(Shapes), DisableDiscoveryEnumeration = true)]
    public void The_triangles_cover_the_shape_once(Func<Image> create, float area)
    {
        var mesh = new UiMesh();

        SceneObject.Detached("Picture").Add(create()).PopulateMesh(mesh);

        Vector3 At(int index) => new(mesh.Vertices[index].Position, 0);
        var covered = mesh.Triangles.Sum(
            corner => Vector3.Cross(At(corner.B) - At(corner.A), At(corner.C) - At(corner.A)).Length() / 2);
        Assert.Equal(area, covered, 10f);
    }
}
