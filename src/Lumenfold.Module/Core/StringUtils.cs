using System.Text;

namespace Lumenfold.Module.Core;

/// <summary>Writes large numbers short, and lends two text builders.</summary>
public static class StringUtils
{
    private static readonly string[] ThousandsUnits = ["千", "百万", "十亿", "T", "aa", "ab", "ac", "ad"];

    /// <summary>Five digits or more become ten thousands or hundred millions, cut to two decimals.</summary>
    public static string FormateMoney(string num)
    {
        if (num.Length < 5)
            return num;

        var (size, unit) = num.Length < 9 ? (10_000L, "万") : (100_000_000L, "亿");
        var (whole, rest) = Math.DivRem(long.Parse(num), size);
        long hundredths = Math.Abs(rest) / (size / 100);
        return hundredths == 0 ? $"{whole}{unit}" : $"{whole}.{hundredths:00}{unit}";
    }

    /// <summary>Seven digits or more are rounded to a unit of thousands; 29 digits at most.</summary>
    public static string Numdispose(string num)
    {
        if (num.Length < 7)
            return WithComma(num);

        int unit = (num.Length - 6) / 3;
        int kept = num.Length - 3 * unit - 3;
        int head = int.Parse(num.AsSpan(0, kept)) + (num[kept] >= '5' ? 1 : 0);
        return WithComma($"{head}") + ThousandsUnits[unit];
    }

    public static StringBuilder getOrdinaryStringBuilder() => World.Current.State<Builders>().ordinaryStringBuilder.Clear();

    public static StringBuilder getInteractionStringBuilderStringBuilder() =>
        World.Current.State<Builders>().interactionStringBuilder.Clear();

    private static string WithComma(string digits) => digits.Length < 4 ? digits : digits.Insert(digits.Length - 3, ",");

    private sealed class Builders
    {
        public readonly StringBuilder ordinaryStringBuilder = new();
        public readonly StringBuilder interactionStringBuilder = new();
    }
}
