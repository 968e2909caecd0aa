/*
 * Fills one uniform buffer with bone placements and sets the blend-shape uniforms, all anew for
 * each Apply. The program must already be current, because its uniforms are set here.
 */
namespace Lumenfold.Rendering.Gpu;

/// <summary>Hands a skinned renderer's bones and blend-shape weights to the shader that is about to draw it.</summary>
internal sealed class SkinUniforms(GL gl) : IDisposable
{
    public const uint Binding = 1;

    // Both as in surface.vert.glsl.
    public const int MostBones = 256;
    private const int MostActiveShapes = 16;

    private readonly uint buffer = gl.GenBuffer();
    private readonly Placement[] bones = new Placement[MostBones];

    public void Apply(ShaderProgram program, SkinnedMeshRenderer renderer, Mesh mesh, GpuMesh copy)
    {
        // A mesh without bind poses follows the renderer's own transform through bone 0; otherwise
        // the loop overwrites this.
        bones[0] = Placement.From(renderer.Transform.LocalToWorld);
        for (var bone = 0; bone < Math.Min(mesh.BindPoses.Length, MostBones); bone++)
            bones[bone] = Placement.From(renderer.SkinMatrix(bone));
        gl.Fill<Placement>(GLEnum.UniformBuffer, buffer, bones);
        gl.BindBufferBase(GLEnum.UniformBuffer, Binding, buffer);

        Span<Vector2> shapes = stackalloc Vector2[MostActiveShapes];
        var count = 0;
        // Shapes at zero weight take no room, and once 16 are active the later ones are left out.
        for (var shape = 0; shape < mesh.BlendShapes.Length && count < MostActiveShapes; shape++)
        {
            var weight = renderer.GetBlendShapeWeight(shape) / BlendShape.FullWeight;
            // Each shape takes two entries per vertex, so with 100 vertices shape 3 starts at 600.
            if (weight != 0)
                shapes[count++] = new Vector2(2 * shape * mesh.Positions.Length, weight);
        }

        program.Set("shapeCount", count);
        program.Set("shapes", shapes);
        gl.Bind(TextureSlot.ShapeOffsets, copy.ShapeOffsets);
    }

    public void Dispose() => gl.DeleteBuffer(buffer);
}
