/*
 * Checks two image helpers: one shrinks a texture to fit a box, the other cuts a sprite to a box's
 * shape. The shrink is started from inside a component's update, as a routine or as a task, and
 * the component notes its updates, its late updates and the answer in one list, so the order of
 * that list shows when the answer came. The crop needs no frames and is compared as a plain
 * rectangle.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Tests.Assets;

public sealed class FitAndCropTests
{
    [Theory]
    [InlineData(true, 300, 300, "update 3, late 3, answer 3: 300x150, update 4")]
    [InlineData(false, 300, 300, "update 3, late 3, answer 3: 300x150, update 4")]
    [InlineData(true, 0, 0, "update 3, answer 3: 1000x500, late 3, update 4")]
    [InlineData(false, 2000, 2000, "update 3, answer 3: 1000x500, late 3, update 4")]
    public void A_shrunk_texture_is_handed_back_at_the_end_of_the_calling_frame_and_one_that_fits_at_once(
        bool isRoutine, int boxWidth, int boxHeight, string order)
    {
        using var game = new TestWorld();
        var source = new Texture(1000, 500);
        var caller = new SceneObject("Caller").Add<Caller>();
        // Set before the first step, because the component invokes it in frame 3, just after
        // noting "update 3". An answer given at once therefore lands before "late 3".
        caller.Call = () =>
        {
            void Answer(Texture? answer) => caller.Note($"answer {game.World.Time.FrameCount}: {answer!.Width}x{answer.Height}");
            async Task AwaitAnswer() => Answer(await LFTextureUtils.ResizeAndCompressTextureAsync(source, boxWidth, boxHeight));
            if (isRoutine)
                caller.StartRoutine(LFTextureUtils.ResizeAndCompressTextureCoroutine(source, boxWidth, boxHeight, Answer));
            else
                AwaitAnswer().Forget();
        };

        game.Step(4);

        // Drops the notes of frames 1 and 2. A 1000x500 texture in a 300x300 box is scaled by 0.3
        // to 300x150 and answers after "late 3"; a box of 0x0 sets no limit, so the full size
        // answers at once.
        Assert.Equal(order, string.Join(", ", caller.Notes.SkipWhile(note => note != "update 3").Take(4)));
        Assert.True(source.IsAlive);
    }

    // A box of no height or no width has a shape of its own, if an empty one; one of no size at all has none.
    [Theory]
    [InlineData(400, 300, 100, 100, 50, 0, 300, 300)]
    [InlineData(300, 400, 100, 100, 0, 50, 300, 300)]
    [InlineData(300, 400, 30, 40, 0, 0, 300, 400)]
    [InlineData(400, 300, 100, 0, 0, 150, 400, 0)]
    [InlineData(400, 300, 0, 100, 200, 0, 0, 300)]
    [InlineData(400, 300, 0, 0, 0, 0, 400, 300)]
    public void A_cropped_sprite_is_the_middle_of_the_texture_in_the_shape_of_the_box(
        int width, int height, float boxWidth, float boxHeight, float x, float y, float cropWidth, float cropHeight)
    {
        // The box's own position, 7 and 9, must not show in the result. For a 400x300 texture and
        // a square box the largest square is 300x300, starting at x = (400 - 300) / 2 = 50.
        var sprite = LFSpriteUtils.CropSprite(new Rect(7, 9, boxWidth, boxHeight), new Texture(width, height));

        Assert.Equal(new Rect(x, y, cropWidth, cropHeight), sprite.Rect);
    }

    private sealed class Caller : Component
    {
        private const int CallingFrame = 3;

        public Action? Call { get; set; }

        public List<string> Notes { get; } = [];

        public void Note(string note) => Notes.Add(note);

        protected override void OnUpdate()
        {
            Note($"update {World.Time.FrameCount}");
            if (World.Time.FrameCount == CallingFrame)
                Call?.Invoke();
        }

        protected override void OnLateUpdate() => Note($"late {World.Time.FrameCount}");
    }
}
