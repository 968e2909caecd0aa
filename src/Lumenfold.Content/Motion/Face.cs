namespace Lumenfold.Content.Motion;

/// <summary>An expression: the shares of the mouth's four shapes, and how far the eyes are shut in rest or in a smile.</summary>
public readonly record struct Face(
    float Laugh = 0, float Round = 0, float Closed = 0, float Sad = 0, float Shut = 0, float Smile = 0)
{
    public static Face Calm => new();
    public static Face Glad => new(Laugh: 1);
    public static Face Joyful => new(Laugh: 1, Smile: 1);
    public static Face Content => new(Closed: 1, Smile: 1);
    public static Face Intent => new(Closed: 1);
    public static Face Amazed => new(Round: 1);
    public static Face Sighing => new(Round: 0.8f, Shut: 1);
    public static Face Asleep => new(Closed: 1, Shut: 1);
    public static Face Doubtful => new(Closed: 0.3f, Sad: 0.7f);
    public static Face Cross => new(Sad: 1, Shut: 0.4f);
    public static Face Sulky => new(Sad: 1, Shut: 1);

    public static Face Mix(Face from, Face to, float share)
    {
        return new(Of(from.Laugh, to.Laugh), Of(from.Round, to.Round), Of(from.Closed, to.Closed), Of(from.Sad, to.Sad),
            Of(from.Shut, to.Shut), Of(from.Smile, to.Smile));

        // A body may overshoot its key, but a blend shape must not.
        float Of(float first, float second) => float.Lerp(first, second, float.Clamp01(share));
    }
}
