namespace Lumenfold.Sheets.Sheets;

/// <summary>The avatar from four sides and close up, bare and then in each named look, such as "top001+bottom002".</summary>
internal sealed class AvatarSheet : Sheet
{
    public override int Columns => 5;

    public override (int Width, int Height) Cell => (300, 400);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        stage.AddFloor(1.2f);
        foreach (var look in arguments.Prepend(""))
        {
            var avatar = stage.AddAvatar(look.Split('+', StringSplitOptions.RemoveEmptyEntries));
            stage.Step(1);
            foreach (var (side, yaw) in new[] { ("front", 0f), ("quarter", 35f), ("side", 90f), ("back", 170f) })
            {
                stage.Frame(DressedAvatar.Whole, yaw, 6);
                stage.Snap(side);
            }

            stage.Frame(DressedAvatar.Face, 10, 2);
            stage.Snap("face");
            avatar.DestroyNow();
        }
    }
}
