namespace Lumenfold.Rendering.Gpu;

/// <summary>What every shader knows of the camera and the light; the View block of common.glsl explains each field.</summary>
internal struct ViewUniforms
{
    public const uint Binding = 0;

    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    public Vector4 Eye;
    public Vector4 EyeForward;
    public Vector4 EyeRight;
    public Vector4 EyeUp;
    public Vector4 Globe;
    public Vector4 ToLight;
    public Vector4 KeyLight;
    public Vector4 SkyFill;
    public Vector4 GroundFill;
    public Vector4 RimLight;
    public Vector4 ShadowShape;

    public readonly void Upload(GL gl, uint buffer)
    {
        gl.Fill(GLEnum.UniformBuffer, buffer, new ReadOnlySpan<ViewUniforms>(in this));
        gl.BindBufferBase(GLEnum.UniformBuffer, Binding, buffer);
    }
}
