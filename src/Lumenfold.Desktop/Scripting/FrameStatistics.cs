namespace Lumenfold.Desktop.Scripting;

/// <summary>What the frames since the last report cost.</summary>
internal sealed class FrameStatistics
{
    // Half an hour of frames: a host that drives the game for days and never asks must not fill the memory.
    private const int MostFramesKept = 60 * 60 * 30;

    private readonly Queue<FrameCost> frames = new();

    public int Frames { get; private set; }

    public double FrameMilliseconds => Median(frame => frame.Whole.TotalMilliseconds);

    public double WorstFrameMilliseconds => Worst(frame => frame.Whole.TotalMilliseconds);

    public double UpdateMilliseconds => Median(frame => frame.Updates.TotalMilliseconds);

    public double WorstUpdateMilliseconds => Worst(frame => frame.Updates.TotalMilliseconds);

    public double BytesPerFrame => Median(frame => frame.AllocatedBytes);

    public void Add(FrameCost frame)
    {
        Frames++;
        if (frames.Count == MostFramesKept)
            frames.Dequeue();
        frames.Enqueue(frame);
    }

    public void Clear()
    {
        Frames = 0;
        frames.Clear();
    }

    private double Worst(Func<FrameCost, double> figure) => frames.Select(figure).DefaultIfEmpty().Max();

    private double Median(Func<FrameCost, double> figure) => frames.Select(figure).Order().ElementAtOrDefault(frames.Count / 2);
}
