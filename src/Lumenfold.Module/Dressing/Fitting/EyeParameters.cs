/*
 * Reads eye settings from object names. Read walks the item's tree, keeps the first name with each
 * marker and has ParseList turn the bracketed text into numbers. Shapes and Weights pair up by
 * position but may differ in length; EyeShaper gives a shape without a weight 0.
 */
using System.Globalization;

namespace Lumenfold.Module.Dressing.Fitting;

/// <summary>
/// The numbers that an eye item carries in the names of its objects: "Scale[1.1,1.1,1]", "WeightIndex[1,3]",
/// "WeightValue[100,40]".
/// A list that cannot be read is empty.
/// </summary>
internal sealed record EyeParameters(Vector3 EyeballScale, int[] Shapes, float[] Weights)
{
    public static EyeParameters Read(SceneObject item)
    {
        string? scale = null, shapes = null, weights = null;
        foreach (var name in item.SelfAndDescendants().Select(node => node.Name))
        {
            if (scale is null && name.Contains("scale[", StringComparison.OrdinalIgnoreCase))
                scale = name;
            else if (shapes is null && name.Contains("weightindex[", StringComparison.OrdinalIgnoreCase))
                shapes = name;
            else if (weights is null && name.Contains("weightvalue[", StringComparison.OrdinalIgnoreCase))
                weights = name;
        }

        // Anything but exactly three numbers, such as "Scale[2]", gives a scale of one.
        var eyeballScale = ParseList<float>(scale) is [var x, var y, var z] ? new Vector3(x, y, z) : Vector3.One;
        return new EyeParameters(eyeballScale, ParseList<int>(shapes), ParseList<float>(weights));
    }

    private static T[] ParseList<T>(string? name) where T : struct, INumber<T>
    {
        // A missing "]" gives -1, which is below the index of "[", so the list is empty.
        var (open, close) = (name?.IndexOf('[') ?? 0, name?.IndexOf(']') ?? 0);
        if (name is null || close < open)
            return [];

        var pieces = name[(open + 1)..close].Split(',');
        var numbers = new T[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // One bad piece empties the whole list. "WeightIndex[]" also ends here, as its single
            // piece is blank. The invariant culture reads "1.1" alike under every locale.
            if (!T.TryParse(pieces[i], CultureInfo.InvariantCulture, out numbers[i]) || !T.IsFinite(numbers[i]))
                return [];
        }

        return numbers;
    }
}
