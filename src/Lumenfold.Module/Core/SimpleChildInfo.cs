/*
 * Lists the direct children of its object in a text that is logged at start and kept in info, and
 * draws a coloured sphere at each child. Both ways classify a child by names alone: the parent
 * tells the kind of prop, and the parent or grandparent tells the area. Nothing is cached, so
 * renaming or moving objects changes the marks at the next drawing, while info keeps the state at
 * start.
 */
using System.Text;

namespace Lumenfold.Module.Core;

/// <summary>A developer's tool: reports its object's children when it starts, and marks them by area in editor builds.</summary>
public sealed class SimpleChildInfo : Component
{
    private const float MarkRadius = 0.1f;

    /// <summary>
    /// Searched from the top, so a group name that fits two areas gets the earlier one.
    /// </summary>
    private static readonly (CategoryType Category, string Number, string Word)[] Areas =
    [
        (CategoryType.Area1_Huahai, "Area_1", "huahai"),
        (CategoryType.Area2_Caoyuan, "Area_2", "caoyuan"),
        (CategoryType.Area3_Xinhu, "Area_3", "xinhu"),
        (CategoryType.Area4_Zhihui, "Area_4", "zhihui"),
    ];

    public string info = "";

    /// <summary>The area of the planet that an object belongs to.</summary>
    public enum CategoryType
    {
        /// <summary>
        /// The explicit -1 makes FX_Daoju 0 and lets the areas count from 1 to 4, like their names;
        /// the report prints these numbers.
        /// </summary>
        None = -1,
        FX_Daoju,
        Area1_Huahai,
        Area2_Caoyuan,
        Area3_Xinhu,
        Area4_Zhihui,
    }

    /// <summary>The kind of prop that an object is.</summary>
    public enum SubType
    {
        /// <summary>
        /// Must stay first: GetSubType skips the first value while matching and falls back to it as
        /// the default.
        /// </summary>
        None,
        Flower,
        Grass,
        Stone,
    }

    /// <summary>Read from the names of the parent and the grandparent.</summary>
    internal static CategoryType GetCategoryType(Transform child)
    {
        // The parent goes before the grandparent, so a child of "FX" inside an area's group is
        // FX_Daoju and not of that area.
        if (IsSame(child.Parent?.Name, "FX") || IsSame(child.Parent?.Name, "DAOJU"))
            return CategoryType.FX_Daoju;

        // A missing grandparent gives an empty name, which fits no area.
        string group = child.Parent?.Parent?.Name ?? "";
        // A whole name such as "area_2(CAOYUAN)" fits in any case; a part, as in "Area_2_old",
        // must match the case exactly.
        return Areas
            .Where(area => IsSame(group, $"{area.Number}({area.Word})")
                || group.Contains(area.Number)
                || group.Contains(area.Word))
            .Select(area => area.Category)
            .FirstOrDefault(CategoryType.None);
    }

    /// <summary>Read from the parent's name.</summary>
    internal static SubType GetSubType(Transform child)
    {
        string group = child.Parent?.Name ?? "";
        // The names of the enum values are the search words, so renaming one changes what is
        // recognised. "GrassFlower" gives Flower, which is declared before Grass.
        return Enum.GetValues<SubType>().Skip(1).FirstOrDefault(kind => IsSame(group, $"{kind}") || group.Contains($"{kind}"));
    }

    protected override void OnStart()
    {
        info = GetChildInfo();
        Log.Info(info);
    }

    protected override void OnDrawGizmos()
    {
        foreach (var child in Transform.Children)
            World.Gizmos.WireSphere(child.Position, MarkRadius, ColorOf(GetCategoryType(child)));
    }

    /// <summary>
    /// Called on the other text, which is not null, so a missing parent's name simply gives false.
    /// </summary>
    private static bool IsSame(string? name, string other) => other.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static Color ColorOf(CategoryType category) => category switch
    {
        CategoryType.FX_Daoju => Color.Red,
        CategoryType.Area1_Huahai => Color.Hex(0xFFEB04),
        CategoryType.Area2_Caoyuan => Color.Green,
        CategoryType.Area3_Xinhu => Color.Blue,
        CategoryType.Area4_Zhihui => Color.Magenta,
        _ => Color.Grey,
    };

    private static string Describe(Transform child)
    {
        var (category, kind) = (GetCategoryType(child), GetSubType(child));
        // Position and scale are relative to the parent but the angles are those in the world, as
        // the labels of the report say.
        var (position, angles, scale) = (child.LocalPosition, child.EulerAngles, child.LocalScale);
        // The blank line at the end gives the block a closing line break, so the next child starts
        // on its own line.
        return $"""
            --- 子物体 #{child.SiblingIndex + 1} ---
            名称: {child.Name}
            分类: {category} ({(int)category})
            子类型: {kind} ({(int)kind})
            本地坐标: ({position.X:F3}, {position.Y:F3}, {position.Z:F3})
            世界旋转: ({angles.X:F1}°, {angles.Y:F1}°, {angles.Z:F1}°)
            本地缩放: ({scale.X:F3}, {scale.Y:F3}, {scale.Z:F3})
            层级路径: {child.Object.Path}
            ---

            """;
    }

    private string GetChildInfo()
    {
        var report = new StringBuilder($"=== 子物体信息统计 ===\n父物体: {Name}\n时间: {World.LocalNow}\n\n");
        foreach (var child in Transform.Children)
            report.Append(Describe(child));
        return report.Append($"=== 统计信息 ===\n总子物体数: {Transform.ChildCount}\n").ToString();
    }
}
