namespace Lumenfold.Engine.Graphics;

/// <summary>Shows a rigid mesh; those that share a mesh and a material are drawn together.</summary>
public sealed class MeshRenderer : Renderer;
