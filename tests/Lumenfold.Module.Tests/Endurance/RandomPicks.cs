/*
 * Draws items and points from the caller's Random, so a seed repeats them; Pick throws when given
 * no choices.
 */
namespace Lumenfold.Module.Tests.Endurance;

internal static class RandomPicks
{
    public static T Pick<T>(this Random random, params ReadOnlySpan<T> choices) => choices[random.Next(choices.Length)];

    public static Vector2 Within(this Random random, Vector2 size) =>
        new Vector2(random.NextSingle(), random.NextSingle()) * size;
}
