namespace Lumenfold.Rendering.Gpu;

/// <summary>A fragment shader that is run over the whole viewport.</summary>
internal sealed class ScreenShader(GL gl, string name, params string[] defines) : IDisposable
{
    private readonly ShaderProgram program = new(gl, ["screen.vert"], [$"{name}.frag"], defines);
    private readonly uint noVertices = gl.GenVertexArray();

    /// <summary>Makes the shader current, so that its uniforms can be set.</summary>
    public ShaderProgram Use()
    {
        program.Use();
        return program;
    }

    public void Run()
    {
        program.Use();
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }

    public void Dispose()
    {
        program.Dispose();
        gl.DeleteVertexArray(noVertices);
    }
}
