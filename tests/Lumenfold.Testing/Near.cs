/*
 * Throws when two vectors lie further apart than the tolerance.
 */
namespace Lumenfold.Testing;

/// <summary>Compares vectors within a tolerance.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
    {
        // Negated so that a NaN distance, which fails the comparison, throws too.
        if (!(Vector3.Distance(expected, actual) <= tolerance))
            throw new InvalidOperationException($"Expected {expected} within {tolerance}, but it is {actual}.");
    }
}
