/*
 * Converts a mesh into GPU buffers once, in the constructor, and from then on only binds and draws
 * them. The vertex buffer always exists, while the skin buffer and the shape texture are made just
 * for meshes with a skin or blend shapes. Indices and levels of detail are left to GpuTriangles,
 * which answers the part numbers that Draw takes. Bind must come before Draw, with the vertex
 * array to fill already bound.
 */
using System.Runtime.CompilerServices;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Gpu;

/// <summary>A mesh's vertices, triangles, skin and blend shapes on the GPU.</summary>
internal sealed class GpuMesh : GpuResource, IGeometry
{
    // As in surface.vert.glsl.
    private const uint ShapeRowLength = 512;

    private readonly GL gl;
    private readonly GpuTriangles triangles;
    private readonly uint vertexBuffer;
    private readonly uint skinBuffer;

    public GpuMesh(GL gl, HashSet<GpuResource> living, Mesh mesh) : base(living)
    {
        this.gl = gl;
        var centre = mesh.Bounds.Center;
        // The radius reaches the furthest vertex, not the corner of the box, which may lie further
        // out. A mesh without vertices gets radius 0.
        Ball = new Sphere(centre, mesh.Positions.Select(point => Vector3.Distance(point, centre)).DefaultIfEmpty().Max());
        FacetSize = TypicalFacet(mesh) / Ball.Radius;
        vertexBuffer = Upload<Vertex>(Vertices(mesh));
        // Either one brings both: with blend shapes but no skin, vertices are tied to bone 0, and
        // with a skin alone the shape texture is blank. Otherwise both handles stay 0, which Bind
        // tests.
        if (mesh.Skin.Length > 0 || mesh.BlendShapes.Length > 0)
        {
            skinBuffer = UploadSkin(mesh);
            ShapeOffsets = UploadShapes(mesh);
        }

        triangles = new GpuTriangles(gl, mesh);
    }

    public Sphere Ball { get; }

    /// <summary>How wide the triangles that make up most of the surface are, as a share of the radius.</summary>
    public float FacetSize { get; }

    /// <summary>A texture with two texels, position and normal, for each vertex of each blend shape.</summary>
    public uint ShapeOffsets { get; }

    public void Bind()
    {
        triangles.Bind();
        Vertex.Describe(gl, vertexBuffer);
        if (skinBuffer == 0)
            return;

        var size = Unsafe.SizeOf<Vector4>();
        gl.BindBuffer(GLEnum.ArrayBuffer, skinBuffer);
        // Each vertex holds two Vector4, bones and then weights: a stride of 32 bytes, with the
        // weights at 16.
        gl.Feed(Vertex.BonesLocation, 4, 2 * size, 0);
        gl.Feed(Vertex.WeightsLocation, 4, 2 * size, size);
    }

    /// <summary>The part for the first sub-mesh, at the least detail that strays by no more than a share of the radius.</summary>
    public int FirstPart(Mesh mesh, float tolerance) => triangles.FirstPart(mesh, Ball.Radius, tolerance);

    public int Draw(int part, int instances) => triangles.Draw(part, instances);

    protected override void Free()
    {
        triangles.Dispose();
        // GL ignores handle 0, so a mesh without skin or shapes needs no test here.
        gl.DeleteTexture(ShapeOffsets);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(skinBuffer);
    }

    /// <summary>
    /// The mean is weighted by area, so tiny triangles hardly count: one area of 10 and ten of 0.1
    /// give 100.1 / 11 = 9.1, and the root, 3.0, is a width.
    /// </summary>
    private static float TypicalFacet(Mesh mesh)
    {
        var (areas, squaredAreas) = (0f, 0f);
        foreach (var indices in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Positions[indices[i]], mesh.Positions[indices[i + 1]], mesh.Positions[indices[i + 2]]);
                var area = Vector3.Cross(b - a, c - a).Length();
                areas += area;
                squaredAreas += area * area;
            }
        }

        return MathF.Sqrt(squaredAreas / areas);
    }

    private static Vertex[] Vertices(Mesh mesh)
    {
        var normals = mesh.Normals.Length > 0 ? mesh.Normals : mesh.SmoothNormals();
        // The least tallness keeps a flat mesh from dividing by zero; its heights all become 0.
        var (floor, tallness) = (mesh.Bounds.Min.Y, Math.Max(mesh.Bounds.Size.Y, 1e-6f));
        var vertices = new Vertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var height = (mesh.Positions[i].Y - floor) / tallness;
            // Grows with upward normals and with height: a level face at the bottom gets 0.85, a
            // wall halfway up 0.35, and a downward face at the top is clamped from -0.05 to 0.
            var top = Math.Clamp(0.1f + 0.75f * normals[i].Y + 0.5f * height, 0, 1);
            var uv = mesh.Uvs.Length > 0 ? mesh.Uvs[i] : Vector2.Zero;
            var color = mesh.Colors.Length > 0 ? mesh.Colors[i].ToVector() : Vector4.One;
            vertices[i] = new Vertex(mesh.Positions[i], normals[i], uv, color, new Vector2(top, height * height));
        }

        return vertices;
    }

    private uint UploadSkin(Mesh mesh)
    {
        var skin = new Vector4[mesh.Positions.Length * 2];
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var weights = mesh.Skin.Length > 0 ? mesh.Skin[i] : BoneWeights.Rigid(0);
            var bones = new Vector4(weights.A, weights.B, weights.C, weights.D);
            // A bone number out of range falls on the first or last bone.
            skin[2 * i] = Vector4.Clamp(bones, Vector4.Zero, new Vector4(SkinUniforms.MostBones - 1));
            skin[2 * i + 1] = weights.Weights;
        }

        return Upload<Vector4>(skin);
    }

    private uint UploadShapes(Mesh mesh)
    {
        // Sides that are powers of two: for other sides, the software renderer would compile the shader again.
        var needed = mesh.BlendShapes.Length * mesh.Positions.Length * 2;
        // The added row holds the remainder, and keeps texels[0] valid without shapes. For 3
        // shapes of 1000 vertices, 6000 texels need 12 rows, rounded up to 16.
        var rows = BitOperations.RoundUpToPowerOf2((uint)needed / ShapeRowLength + 1);
        var texels = new Vector4[rows * ShapeRowLength];
        var next = 0;
        foreach (var shape in mesh.BlendShapes)
        {
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                // Shape by shape, then vertex by vertex: with 1000 vertices, vertex 5 of shape 2
                // (from 0) starts at texel 4010, which is row 7, column 426.
                texels[next++] = shape.Offsets[i].AsVector4();
                texels[next++] = shape.NormalOffsets.Length > 0 ? shape.NormalOffsets[i].AsVector4() : Vector4.Zero;
            }
        }

        var texture = gl.GenTexture();
        gl.Bind(TextureSlot.ShapeOffsets, texture);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba32f, ShapeRowLength, rows, 0, GLEnum.Rgba, GLEnum.Float, in texels[0]);
        // Neighbouring texels are unrelated, so they must not be blended; and without smaller
        // levels a mipmap filter would leave the texture incomplete.
        gl.SetSampling(GLEnum.Nearest, GLEnum.ClampToEdge);
        return texture;
    }

    private uint Upload<T>(ReadOnlySpan<T> data) where T : unmanaged
    {
        var buffer = gl.GenBuffer();
        gl.Fill(GLEnum.ArrayBuffer, buffer, data, GLEnum.StaticDraw);
        return buffer;
    }
}
