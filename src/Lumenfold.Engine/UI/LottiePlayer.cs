namespace Lumenfold.Engine.UI;

/// <summary>Plays a Lottie animation, fitted into the rectangle.</summary>
public sealed class LottiePlayer : Graphic
{
    public bool Loop = true;

    private double seconds;
    private int loads;

    public LottiePlayer() => CatchesPointer = false;

    /// <summary>What was loaded, for a painter to seek and draw.</summary>
    public SkiaSharp.Skottie.Animation? Animation { get; private set; }

    public bool IsLoaded => Animation is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>The frame to show. It is whole, so that nothing is drawn anew between the animation's own frames.</summary>
    public int Frame { get; private set; }

    public override int Appearance => HashCode.Combine(Color.A, loads, Frame);

    /// <summary>Tries a text out, on any thread.</summary>
    /// <exception cref="InvalidDataException">No player could load it.</exception>
    public static void Check(string json) => LottieReader.Read(json).Dispose();

    /// <summary>Replaces the animation, stopped at its start. A bad text is logged, and leaves the player empty.</summary>
    /// <param name="source">The file or address that the text came from, for the log.</param>
    public bool Load(string? json, string? source = null)
    {
        Unload();
        try
        {
            Animation = LottieReader.Read(json ?? "");
        }
        catch (InvalidDataException problem)
        {
            World.Log.Error($"The animation {source ?? Object.Name} cannot be played: {problem.Message}");
        }

        return IsLoaded;
    }

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        seconds = 0;
        Frame = 0;
        IsPlaying = IsLoaded;
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Animation is null)
            return;

        var length = Animation.Duration.TotalSeconds;
        seconds += World.Time.DeltaTime;
        IsPlaying = Loop || seconds < length;
        if (!IsPlaying)
            return;

        seconds %= length;
        Frame = (int)(seconds * Animation.Fps);
    }

    protected override void OnDestroy() => Unload();

    private void Unload()
    {
        Animation?.Dispose();
        Animation = null;
        IsPlaying = false;
        Frame = 0;
        loads++;
    }
}
