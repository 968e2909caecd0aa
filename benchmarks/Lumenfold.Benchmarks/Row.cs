namespace Lumenfold.Benchmarks;

/// <summary>One line of the table: a figure, and the most that it may be.</summary>
internal sealed record Row(string What, double Figure, double Goal, string Unit, string Remark = "")
{
    public static string Heading => $"{Line("", "Goal", "Measured", "", "")}\n|---|---|---|---|---|";

    public bool IsMet => Figure <= Goal;

    public override string ToString() => Line(What, $"{Goal} {Unit}", $"{Figure:0.##} {Unit}", IsMet ? "met" : "MISSED", Remark);

    private static string Line(string what, string goal, string measured, string verdict, string remark) =>
        $"| {what,-58} | {goal,9} | {measured,10} | {verdict,-6} | {remark,-30} |";
}
