namespace Lumenfold.Rendering.Gpu;

/// <summary>The runs of GL calls that several passes share.</summary>
internal static unsafe class GlExtensions
{
    extension(GL gl)
    {
        public void Bind(TextureSlot slot, uint texture)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
            gl.BindTexture(GLEnum.Texture2D, texture);
        }

        /// <summary>Sets filter and wrap of the texture that was bound last.</summary>
        public void SetSampling(GLEnum filter, GLEnum wrap)
        {
            var magnification = filter == GLEnum.Nearest ? GLEnum.Nearest : GLEnum.Linear;
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)filter);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)magnification);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
        }

        /// <summary>Binds a buffer and replaces all that it holds.</summary>
        public void Fill<T>(GLEnum target, uint buffer, ReadOnlySpan<T> data, GLEnum usage = GLEnum.StreamDraw)
            where T : unmanaged
        {
            gl.BindBuffer(target, buffer);
            fixed (T* first = data)
                gl.BufferData(target, (nuint)(data.Length * sizeof(T)), first, usage);
        }

        /// <summary>Feeds an attribute with floats from the bound vertex buffer.</summary>
        public void Feed(uint location, int floats, int stride, int offset)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, floats, GLEnum.Float, false, (uint)stride, (void*)offset);
        }

        public void Switch(EnableCap capability, bool on)
        {
            if (on)
                gl.Enable(capability);
            else
                gl.Disable(capability);
        }

        public void DrawInto(uint frameBuffer, Viewport area)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, frameBuffer);
            gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        }
    }
}
