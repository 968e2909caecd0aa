/*
 * Acts as the stored component in the asset tests: its fields carry the values to compare after
 * loading, Whisper sets the member whose setter is private, and OnWake records what was already in
 * place at that moment.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Tests.Assets;

/// <summary>A component with a member of every kind that templates store, and of some that they do not.</summary>
internal sealed class Gadget : Component
{
    public float Speed = 3;
    public long Id = 0;
    public string? Title = "untitled";
    public DayOfWeek? Day = null;
    public Color Tint = Color.White;
    public float[] Samples = [];
    public List<Step> Steps = [];
    public Dictionary<string, Transform> Anchors = [];
    public Gadget? Partner = null;
    public SceneObject? Target = null;
    public Template? Spawn = null;
    public Asset? Extra = null;
    public Material? Paint = null;
    public Action? Poked = null;

    [Transient]
    public int Pokes = 0;

    [Authored]
    public int Secret { get; private set; }

    public string? StateAtWake { get; private set; }

    public void Whisper(int secret) => Secret = secret;

    /// <summary>
    /// The text shows whether fields, position and the object "Last" were there on waking. When no
    /// such object is found its part is empty, and TrimEnd drops the space left behind.
    /// </summary>
    protected override void OnWake() =>
        StateAtWake = $"{Name} {Speed} {Transform.Position.X:0} {World.Scenes.Find("Last")?.Name}".TrimEnd();

    public sealed record Step(string Label, Vector3 Place, Transform? Looks, Step[] Next);
}
