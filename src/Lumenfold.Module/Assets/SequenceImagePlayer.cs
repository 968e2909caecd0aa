using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Assets;

/// <summary>Shows the sprites of a built-in folder as a flip-book, in the text order of their names.</summary>
public sealed class SequenceImagePlayer : Component
{
    public string resourcePath = "SequenceFrames";

    /// <summary>Frames a second; a slower game slows the sequence down and skips nothing.</summary>
    public float frameRate = 24;

    public bool loop = true;
    public bool playOnStart = true;

    private Sprite[] frames = [];
    private Image? imageComponent;
    private int currentFrame;
    private float frameTimer;
    private float frameInterval;
    private bool isPlaying;

    private bool framesLoaded => frames.Length > 0;

    public void Play() => isPlaying = framesLoaded;

    public void Stop() => isPlaying = false;

    /// <summary>Goes back to the first frame, and neither starts nor stops playing.</summary>
    public void Reset()
    {
        frameTimer = 0;
        Show(0);
    }

    protected override void OnWake()
    {
        var sprites = World.Resources.LoadAll<Sprite>(resourcePath);
        frames = [.. sprites.OrderBy(sprite => sprite.Name, ReadersOrder.Instance)];
        frameInterval = 1 / frameRate;
        imageComponent = Object.GetOrAdd<Image>();
        imageComponent.Enabled = framesLoaded;
        Show(0);
    }

    protected override void OnStart()
    {
        if (playOnStart)
            Play();
    }

    protected override void OnUpdate()
    {
        if (!isPlaying)
            return;

        frameTimer += World.Time.DeltaTime;
        if (frameTimer < frameInterval)
            return;

        frameTimer = 0;
        if (loop || currentFrame + 1 < frames.Length)
            Show((currentFrame + 1) % frames.Length);
        else
            Stop();
    }

    protected override void OnDestroy()
    {
        Stop();
        imageComponent?.Sprite = null;

        // Another player of the same folder shows these very sprites.
        var others = World.Scenes.FindComponents<SequenceImagePlayer>(includeInactive: true).Where(other => other != this);
        foreach (var frame in frames.Except(others.SelectMany(other => other.frames)))
        {
            frame.Texture.Destroy();
            frame.Destroy();
        }

        frames = [];
    }

    private void Show(int frame)
    {
        currentFrame = frame;
        if (framesLoaded)
            imageComponent?.Sprite = frames[frame];
    }
}
