/*
 * Paints a UI world into memory and checks the pixels. One painter lives through a test and can
 * repaint just what changed, while a fresh painter has to draw everything and serves as the
 * reference. Paint steps the world first, so that layout and removals are done, then paints the
 * boards and then the screen at 540 x 960. At that size two canvas units make one pixel.
 */
using System.Runtime.InteropServices;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Rendering.UI;

namespace Lumenfold.Engine.Tests.UI;

public sealed class PainterTests : IDisposable
{
    /// <summary>
    /// Colours are packed with red in the lowest byte and alpha in the highest.
    /// </summary>
    private const uint Red = 0xFF0000FF;
    private const uint Blue = 0xFFFF0000;

    private readonly UiWorld ui = new();
    private readonly UiPainter painter = new();

    public void Dispose()
    {
        painter.Dispose();
        ui.Dispose();
    }

    [Fact]
    public void Painting_only_the_changes_gives_the_same_picture_as_painting_all()
    {
        var card = ui.Put(
            new Panel { Radius = 30, ShadowColor = Color.Black, ShadowBlur = 30, ShadowDrop = 10 }, 300, 200, y: 500);
        var label = ui.Put(new Label { Text = "星球", Color = Color.Black, Overflow = TextOverflow.Extend }, 20, 20, parent: card);
        var list = ui.PutList();
        // The changes build on each other in this order. The long text runs out of its small box,
        // so shortening it must clear pixels beyond the label's rectangle. Destroying the card
        // comes last because the label goes with it.
        Action[] changes =
        [
            () => label.Text = "很长很长很长很长很长很长的名字",
            () => label.Text = "短",
            () => list.NormalizedPosition = new Vector2(0, 0.4f),
            () => card.Object.Add<CanvasGroup>().Alpha = 0.5f,
            () => card.Transform.LocalPosition += new Vector3(100, 50, 0),
            card.Object.Destroy,
        ];

        foreach (var change in changes)
        {
            // Painting first leaves this one change as the difference for the next paint.
            Paint();
            change();
            Paint();

            using var fresh = new UiPainter();
            fresh.PaintScreen(ui.World, 540, 960);
            // A full repaint would give the same picture, but its height of 960 would fail here.
            Assert.InRange(painter.Screen.Changed.Height, 1, 300);
            Assert.True(PixelsOf(fresh.Screen).SequenceEqual(PixelsOf(painter.Screen)));
        }
    }

    [Fact]
    public void A_still_frame_changes_and_allocates_nothing()
    {
        ui.Put(new Label { Text = "星球", FitWidth = true }, 200, 50, parent: ui.PutList().Content);
        Paint();
        // The second paint lets the picture settle, so that first-time work is not measured.
        Paint();

        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.World.Step(TestWorld.FrameTime);
        painter.PaintBoards(ui.World);
        painter.PaintScreen(ui.World, 540, 960);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(painter.Screen.Changed.IsEmpty);
    }

    [Fact]
    public void Sprites_meshes_and_animations_are_upright_and_in_place()
    {
        // Sixteen of 64 pixels are the top two rows of eight, a quarter of the height.
        var pixels = Enumerable.Range(0, 64).Select(index => index < 16 ? Red : Blue).ToArray();
        var redOnTop = new Texture(8, 8, MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray());
        ui.Put(new Image { Sprite = new Sprite(redOnTop) }, 200, 200, x: -400);
        ui.Put(new Image { Sprite = new Sprite(redOnTop) { Border = new Vector4(2) }, Sliced = true }, 200, 200, x: -200);
        ui.Put(new UpperLeftHalf { Sprite = new Sprite(redOnTop) }, 200, 200);
        ui.Put(new LottiePlayer(), 200, 200, x: 400).Load(LottieTests.RedSquare);

        Paint();

        // The image covers y from 430 to 530, and its red quarter ends at 455.
        Assert.Equal((Red, Blue), (At(70, 440), At(70, 520)));
        // The sliced border keeps its 2 units, one pixel here, so blue begins just below the edge.
        Assert.Equal((Red, Blue), (At(170, 430), At(170, 440)));
        // The third point is in the lower right half, which the triangle leaves empty.
        Assert.Equal((Red, Blue, 0u), (At(270, 440), At(230, 500), At(310, 520)));
        Assert.Equal(Red, At(470, 480));
    }

    [Fact]
    public void A_board_covers_what_is_on_it_and_goes_with_its_canvas()
    {
        var board = new SceneObject("Board").Add(new Canvas { InWorld = true, PixelsPerUnit = 100 });
        board.Transform.Position = new Vector3(0, 0, 5);
        ui.Put(new Image(), 2, 1, y: 0.5f, parent: board);

        Paint();
        var surface = Assert.Single(painter.Boards);
        // 2 x 1 units at 100 pixels each give 200 x 100, and a rim of 2 pixels on each side makes
        // 204 x 104.
        Assert.Equal((204, 104), (surface.Width, surface.Height));
        // (0.5, 0.5) is the middle of the unit quad and must land on the image's centre, half a
        // unit above the board's position.
        var middle = Vector3.Transform(new Vector3(0.5f, 0.5f, 0), surface.QuadToWorld);
        Assert.True(Vector3.Distance(new Vector3(0, 0.5f, 5), middle) < 0.001f);

        board.Object.Destroy();
        Paint();
        Assert.Empty(painter.Boards);
    }

    private void Paint()
    {
        ui.Step();
        painter.PaintBoards(ui.World);
        painter.PaintScreen(ui.World, 540, 960);
    }

    private uint At(int x, int y) => (uint)PixelsOf(painter.Screen)[y * 540 + x];

    /// <summary>
    /// Copies the pixels out row after row, without gaps, which is what the index in At relies on.
    /// Marshal.Copy has an overload for int but none for uint, hence the cast there.
    /// </summary>
    private static int[] PixelsOf(UiSurface surface)
    {
        var pixels = new int[surface.Width * surface.Height];
        Marshal.Copy(surface.Pixels, pixels, 0, pixels.Length);
        return pixels;
    }

    private sealed class UpperLeftHalf : Image
    {
        /// <summary>
        /// Positions run from the centre with y upwards, and v = 1 is the upper edge of the
        /// texture, so its first rows appear on top.
        /// </summary>
        public override bool PopulateMesh(UiMesh mesh)
        {
            mesh.AddVertex(new Vector2(-100, -100), new Vector2(0, 0));
            mesh.AddVertex(new Vector2(-100, 100), new Vector2(0, 1));
            mesh.AddVertex(new Vector2(100, 100), new Vector2(1, 1));
            mesh.AddTriangle(0, 1, 2);
            return true;
        }
    }
}
