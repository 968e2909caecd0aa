/*
 * Paints canvases into pixel surfaces, refreshes their textures and shows them in two ways. Boards
 * are painted once for a world, then GatherBoards queues them as blended quads for each camera
 * that asks. The screen's canvas skips the scene and is drawn by DrawScreen over a finished
 * picture. Each paint method must therefore run before its drawing counterpart.
 */
using Lumenfold.Rendering.Gpu;
using Lumenfold.Rendering.UI;
using Lumenfold.Rendering.Visibility;

namespace Lumenfold.Rendering.Passes;

/// <summary>Shows what the UI painter painted: world-space canvases as quads in the scene, the screen's on top of it.</summary>
internal sealed class CanvasPass(GL gl, GpuAssets assets) : IDisposable
{
    private readonly UiPainter painter = new();
    private readonly ScreenShader overlay = new(gl, "overlay");
    private readonly Material boardMaterial = new(ShaderKind.Unlit) { Name = "Canvas", Blend = BlendMode.Transparent };

    public void PaintScreen(World world, Viewport area)
    {
        painter.PaintScreen(world, area.Width, area.Height);
        assets.Of(painter.Screen).Refresh(painter.Screen, isScaled: false);
    }

    public void PaintBoards(World world)
    {
        painter.PaintBoards(world);
        for (var i = 0; i < painter.Boards.Count; i++)
            assets.Of(painter.Boards[i]).Refresh(painter.Boards[i], isScaled: true);
    }

    public void GatherBoards(in CameraView view, QuadStream quads, DrawQueue blended)
    {
        for (var i = 0; i < painter.Boards.Count; i++)
        {
            var board = painter.Boards[i];
            // Skips boards with nothing painted on them and those on layers that the camera does
            // not show.
            if (board.Covered.IsEmpty || !view.Camera.CullingMask.Contains(board.Layer))
                continue;

            var toWorld = board.QuadToWorld;
            // The board is the unit square in its own space: the translation is one corner, and
            // the X and Y axes are its edges.
            quads.Add(toWorld.Translation, toWorld.X.AsVector3(), toWorld.Y.AsVector3(), Color.White);
            var item = new DrawItem(quads, quads.EndPart(), boardMaterial, Placement.Identity) { Map = assets.Of(board).Handle };
            // Sorted by the depth of its centre, (0.5, 0.5), so a tilted board has a single place
            // in the order.
            blended.AddByDepth(item, view.DepthOf(Vector3.Transform(new Vector3(0.5f, 0.5f, 0), toWorld)));
        }
    }

    /// <summary>Lays the screen's UI over the picture in the bound frame buffer.</summary>
    public void DrawScreen(Viewport area)
    {
        var covered = painter.Screen.Covered;
        if (covered.Width <= 0 || covered.Height <= 0)
            return;

        gl.Enable(EnableCap.ScissorTest);
        // GL counts rows from the bottom, the canvas from the top: in an area 1080 high at Y 0, a
        // bottom edge of 200 gives 880.
        gl.Scissor(area.X + covered.Left, area.Y + area.Height - covered.Bottom, (uint)covered.Width, (uint)covered.Height);
        gl.Enable(EnableCap.Blend);
        gl.Bind(TextureSlot.Source, assets.Of(painter.Screen).Handle);
        overlay.Run();
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        painter.Dispose();
        overlay.Dispose();
        boardMaterial.Destroy();
    }
}
