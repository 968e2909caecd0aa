namespace Lumenfold.Benchmarks;

/// <summary>The game's answer to the script command "stats": what the frames since the last one cost, and what is alive.</summary>
internal sealed record Stats(
    int Frames,
    double FrameMs,
    double WorstFrameMs,
    double UpdateMs,
    double WorstUpdateMs,
    double BytesPerFrame,
    int Objects,
    int Textures,
    int Meshes,
    double ResidentMb);
