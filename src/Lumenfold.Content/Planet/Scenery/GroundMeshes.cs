using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Surface;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Planet.Scenery;

/// <summary>The meshes and materials of the ground and of the lake's surface.</summary>
internal static class GroundMeshes
{
    // The water reaches a little under the bank, where the coarser ground cuts it off.
    private const float UnderBank = 0.2f;
    private const float ShallowsWidth = 1.7f;

    public static Material Turf => new Material { Name = "Ground", Texture = Link.To<Texture>(GroundPictures.Summer) }
        .Set(ShaderProperty.Rim, 0.35f);

    public static Material Water =>
        new Material(ShaderKind.Water) { Name = "Water", Color = Color.Hex(0x45C4EA).WithAlpha(0.85f) }
            .Set(ShaderProperty.ShoreColor, Palette.Water.Lighter(0.35f).WithAlpha(0.6f));

    /// <param name="cells">The quads along each edge of each of the globe's six faces.</param>
    public static MeshDraft Ground(int cells) => MeshDraft.Join(CubeFace.All.Select(face => Shapes
        .Sheet(cells, cells, (u, v) =>
            Terrain.Point(face.DirectionAt(new Vector2(u, 1 - v) * (1 - 2 * CubeFace.Margin) + new Vector2(CubeFace.Margin))))
        .MapUvs(face.UvAt))).SmoothGroundNormals();

    public static MeshDraft LakeSurface()
    {
        var shore = Lake.Shore.Where((_, index) => index % 2 == 0).ToArray();
        return Shapes
            .Sheet(shore.Length, 9, (u, v) =>
            {
                var edge = shore[(int)MathF.Round(u * shore.Length) % shore.Length];
                return Lake.Centre.FromMap((edge + edge.Normalized * UnderBank) * (1 - v * v)) * Lake.WaterLevel;
            })
            .Paint(point => new Color(float.InverseLerp(-ShallowsWidth, 0, Lake.Inland(point.Normalized)), 0, 0));
    }

    /// <summary>Takes the normals from the terrain itself, so that no seam shows between the faces.</summary>
    private static MeshDraft SmoothGroundNormals(this MeshDraft ground)
    {
        for (var vertex = 0; vertex < ground.VertexCount; vertex++)
            ground.Normals[vertex] = Terrain.Normal(ground.Positions[vertex].Normalized, 0.4f);
        return ground;
    }
}
