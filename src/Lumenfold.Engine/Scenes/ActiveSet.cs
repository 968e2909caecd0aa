namespace Lumenfold.Engine.Scenes;

internal interface IActiveSet
{
    void Add(Component component);

    void Remove(Component component);

    void Compact();
}

/// <summary>Enabled components of one kind; a loop over it allocates nothing and survives changes made by its body.</summary>
public sealed class ActiveSet<T> : IActiveSet where T : class
{
    // A removed member leaves a gap until the frame ends, so that running loops keep their place.
    private readonly List<T?> members = [];

    public int Count { get; private set; }

    /// <summary>Changes whenever a member comes or goes.</summary>
    public int Version { get; private set; }

    public T? First => GetEnumerator() is var walk && walk.MoveNext() ? walk.Current : null;

    public Enumerator GetEnumerator() => new(members);

    void IActiveSet.Add(Component component)
    {
        if (component is not T member)
            return;

        members.Add(member);
        Count++;
        Version++;
    }

    void IActiveSet.Remove(Component component)
    {
        if (component is not T member || members.LastIndexOf(member) is not (>= 0 and var index))
            return;

        members[index] = null;
        Count--;
        Version++;
    }

    void IActiveSet.Compact()
    {
        if (members.Count != Count)
            members.RemoveAll(static member => member is null);
    }

    /// <summary>Walks the members that were there when the loop began and are there still.</summary>
    public struct Enumerator(List<T?> members)
    {
        private readonly int end = members.Count;
        private int next;

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (members[next++] is not { } member)
                    continue;

                Current = member;
                return true;
            }

            return false;
        }
    }
}
