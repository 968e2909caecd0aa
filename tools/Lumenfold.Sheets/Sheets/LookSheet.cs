/*
 * Shows each named object from four sides, one object on the stage at a time.
 */
namespace Lumenfold.Sheets.Sheets;

/// <summary>Each template that is named, in a row from four sides.</summary>
internal sealed class LookSheet : Sheet
{
    private const float SettleSeconds = 0.5f;
    private const float Pitch = 15f;

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        if (arguments.Count == 0)
            throw new ArgumentException("Name one or more resource paths, package locations or files to look at.");

        foreach (var name in arguments)
        {
            var subject = stage.Add(name);
            // Settles first, so that the box below measures the pose that is drawn.
            stage.Step(SettleSeconds);
            var box = Stage.BoundsOf(subject);
            // A box 2 high that starts at -0.1 lies above -0.5 and gets a floor; one centred on
            // the origin starts at -1 and gets none.
            var standsOnGround = box.Min.Y > -box.Size.Y / 4;
            var floor = standsOnGround ? stage.AddFloor(box.Size.Length() * 0.6f) : null;
            foreach (var (side, yaw) in new[] { ("front", 0f), ("quarter", 40f), ("side", 90f), ("back", 180f) })
            {
                stage.Frame(box, yaw, Pitch);
                stage.Snap($"{Path.GetFileName(name)}, {side}");
            }

            // Cleared away so that it does not stand in the next object's pictures.
            subject.DestroyNow();
            floor?.DestroyNow();
        }
    }
}
