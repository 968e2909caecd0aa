/*
 * Builds one GL program from embedded sources and sets its uniforms by name. The constructor does
 * the work: it compiles and links both stages, then ties the uniform blocks and samplers to the
 * fixed numbers that the rest of the renderer binds to. The setters write to whichever program is
 * current but look up locations in this one, so Use must come before Set.
 */
using System.Runtime.InteropServices;

namespace Lumenfold.Rendering.Gpu;

/// <summary>A linked pair of shaders from the embedded .glsl files. Setting a uniform that it lacks does nothing.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// Filled by Locate on first use, so that a name is looked up in GL only once.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    /// <summary>Each stage is the common file followed by its own files, which are named without their ending.</summary>
    public ShaderProgram(GL gl, string[] vertexFiles, string[] fragmentFiles, IEnumerable<string> defines)
    {
        this.gl = gl;
        // GLSL wants the version line first, and the defines come before the common text so that
        // it can test them too.
        var header = "#version 330 core\n" + string.Concat(defines.Select(name => $"#define {name}\n")) + Read("common");
        handle = gl.CreateProgram();
        var vertexStage = Attach(ShaderType.VertexShader, header, vertexFiles);
        var fragmentStage = Attach(ShaderType.FragmentShader, header, fragmentFiles);
        gl.LinkProgram(handle);
        // Attach has already marked the shaders for deletion, so detaching them here is what frees
        // them.
        gl.DetachShader(handle, vertexStage);
        gl.DetachShader(handle, fragmentStage);
        if (gl.GetProgram(handle, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragmentFiles[^1]} does not link: {gl.GetProgramInfoLog(handle)}");

        // The sampler uniforms set below go to the current program, so this one has to be made
        // current first.
        Use();
        BindBlock("View", ViewUniforms.Binding);
        BindBlock("Skeleton", SkinUniforms.Binding);
        foreach (var slot in Enum.GetValues<TextureSlot>())
        {
            // Only the first letter is lowered: BaseMap becomes "baseMap" and is given unit 2.
            var name = slot.ToString();
            Set(char.ToLowerInvariant(name[0]) + name[1..], (int)slot);
        }
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Color value) => Set(name, value.ToVector());

    /// <summary>
    /// The count is in vectors, not floats: 16 vectors are passed as 32 floats with a count of 16.
    /// </summary>
    public void Set(string name, ReadOnlySpan<Vector2> values) =>
        gl.Uniform2(Locate(name), (uint)values.Length, MemoryMarshal.Cast<Vector2, float>(values));

    public void Dispose() => gl.DeleteProgram(handle);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        return reader.ReadToEnd();
    }

    private uint Attach(ShaderType stage, string header, string[] files)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, header + string.Concat(files.Select(Read)));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"{files[^1]} does not compile: {gl.GetShaderInfoLog(shader)}");

        gl.AttachShader(handle, shader);
        gl.DeleteShader(shader);
        return shader;
    }

    private void BindBlock(string name, uint binding)
    {
        var block = gl.GetUniformBlockIndex(handle, name);
        // GL answers the highest uint for a block that the program lacks, as one without a skin
        // may.
        if (block != uint.MaxValue)
            gl.UniformBlockBinding(handle, block, binding);
    }

    private int Locate(string name)
    {
        // A missing uniform's location, -1, is stored as well; GL ignores writes to it.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }
}
