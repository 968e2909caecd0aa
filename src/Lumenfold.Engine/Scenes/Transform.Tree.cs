using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Scenes;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }
    public Transform Root => Parent?.Root ?? this;
    public int ChildCount => children.Count;

    /// <summary>
    /// A view of the children; copy it with <c>ToArray</c> before a loop that adds, moves or at once destroys any.
    /// </summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<Transform>? Siblings => Parent?.children ?? Object.Scene?.RootTransforms;

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True also for the transform itself.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a "/"-separated path of names, active or not; the empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first transform of that name, this one included, depth first.</summary>
    public Transform? FindDeep(string? name, StringComparison comparison = StringComparison.Ordinal)
    {
        if (Name.Equals(name, comparison))
            return this;

        foreach (var child in children)
        {
            if (child.FindDeep(name, comparison) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Becomes the last child of a parent and joins its scene; null makes it a root of the scene it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent != Parent)
            MoveTo(parent, parent is null ? Object.Scene : parent.Object.Scene, keepWorldPose);
    }

    internal void MoveTo(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        ObjectDisposedException.ThrowIf(Object.IsDestroyed || parent is { Object.IsDestroyed: true }, Object);
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of itself.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Parent = parent;
        (parent?.children ?? scene?.RootTransforms)?.Add(this);
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var relativeScale = scale / (parent?.WorldScale ?? Vector3.One);
            if (relativeScale.IsAllFinite)
                LocalScale = relativeScale;
        }

        Object.Rehome(scene);
    }

    internal void Unlink()
    {
        Siblings?.Remove(this);
        Parent = null;
        MarkStale();
    }
}
