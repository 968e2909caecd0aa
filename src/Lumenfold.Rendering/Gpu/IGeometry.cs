namespace Lumenfold.Rendering.Gpu;

/// <summary>Triangles on the GPU, in parts that are drawn one at a time.</summary>
internal interface IGeometry
{
    /// <summary>Points the bound vertex array at these triangles.</summary>
    void Bind();

    /// <summary>Draws a part of the bound geometry, and answers the number of triangles.</summary>
    int Draw(int part, int instances);
}
