/*
 * Lays out a tree of UI objects and flattens it into a list of graphics. Update first runs the
 * layouts from the leaves up, then settles rectangles from the root down, because anchors depend
 * on the parent's final size. Collect walks down separately, listing a node's graphics before
 * those of its children, so that later entries lie on top. What a node passes down travels by
 * value in Inherited, so siblings cannot affect each other.
 */
namespace Lumenfold.Engine.UI;

/// <summary>The walks over a canvas's tree: laying it out, and listing what is to be drawn.</summary>
internal static class CanvasLayout
{
    public static void Update(SceneObject root)
    {
        Arrange(root);
        Settle(root, root.Transform.Parent?.Object.Get<RectTransform>()?.Rect ?? default);
    }

    public static void Collect(SceneObject root, List<PlacedGraphic> graphics) =>
        Collect(root, new Inherited(root.RectTransform.Rect, Matrix3x2.Identity, null, 1, true), graphics);

    /// <summary>The upright box around a moved, turned and scaled rectangle.</summary>
    public static Rect Enclose(Rect rect, Matrix3x2 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        // The two edges are mapped separately and their extents added: a 100 by 20 rectangle after
        // a quarter turn gives (0, 100) + (20, 0), a box of 20 by 100.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        return Rect.FromCorners(center - size / 2, center + size / 2);
    }

    // Children first, so that a layout sees the sizes that its children gave themselves.
    private static void Arrange(SceneObject node)
    {
        foreach (var child in node.Transform.Children)
        {
            if (child.Object.IsActiveSelf)
                Arrange(child.Object);
        }

        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is ILayout layout and Component { Enabled: true })
                layout.Arrange();
        }
    }

    private static void Settle(SceneObject node, Rect parent)
    {
        // A node without a RectTransform hands its children an empty rectangle at the origin, as
        // RectTransform's own parent lookup does.
        var rect = node.Get<RectTransform>()?.Settle(parent) ?? default;
        foreach (var child in node.Transform.Children)
        {
            if (child.Object.IsActiveSelf)
                Settle(child.Object, rect);
        }
    }

    private static void Collect(SceneObject node, Inherited state, List<PlacedGraphic> graphics)
    {
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
            state = state with { Opacity = state.Opacity * group.Alpha, Catches = state.Catches && group.CatchesPointer };
        // Kept out of the state, so that the paleness of a disabled button does not reach its
        // children.
        var opacity = state.Opacity * (node.Get<Button>() is { Interactable: false } ? Button.DisabledOpacity : 1);

        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is Graphic { Enabled: true } graphic)
            {
                var catches = state.Catches && graphic.CatchesPointer;
                graphics.Add(new PlacedGraphic(graphic, state.Rect, state.ToCanvas, state.Clip, opacity, catches));
            }
        }

        // Narrowed only after the node's own graphics are listed, so these keep the outer clip. A
        // turned view clips to its upright box.
        if (node.Get<ScrollView>() is not null)
            state = state with { Clip = Overlap(Enclose(state.Rect, state.ToCanvas), state.Clip) };

        foreach (var child in node.Transform.Children)
        {
            if (!child.Object.IsActiveSelf)
                continue;

            // Settling may move the transform, so it must come before Flatten reads it.
            var rect = child.Object.Get<RectTransform>()?.Settle(state.Rect) ?? default;
            Collect(child.Object, state with { Rect = rect, ToCanvas = Flatten(child) * state.ToCanvas }, graphics);
        }
    }

    /// <summary>
    /// Drops depth: a child turned 60 degrees about its y axis comes out half as wide.
    /// </summary>
    private static Matrix3x2 Flatten(Transform transform)
    {
        var right = Vector3.Transform(Vector3.UnitX, transform.LocalRotation) * transform.LocalScale.X;
        var up = Vector3.Transform(Vector3.UnitY, transform.LocalRotation) * transform.LocalScale.Y;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, transform.LocalPosition.X, transform.LocalPosition.Y);
    }

    private static Rect Overlap(Rect rect, Rect? outer)
    {
        if (outer is not { } other)
            return rect;

        var min = Vector2.Max(rect.Min, other.Min);
        // Held to at least min, so spans 0 to 10 and 20 to 30 give an empty clip at 20, not a
        // negative size.
        return Rect.FromCorners(min, Vector2.Max(min, Vector2.Min(rect.Max, other.Max)));
    }

    private readonly record struct Inherited(Rect Rect, Matrix3x2 ToCanvas, Rect? Clip, float Opacity, bool Catches);
}
