using System.Runtime.InteropServices;

namespace Lumenfold.Rendering.Visibility;

/// <summary>The items of one pass, to be drawn from the lowest order to the highest.</summary>
internal sealed class DrawQueue
{
    private readonly List<DrawItem> items = [];
    private readonly List<long> orders = [];
    private readonly List<int> ranking = [];

    public int Count => items.Count;

    /// <summary>After <see cref="Sort"/>, the item at a place in the drawing order.</summary>
    public ref readonly DrawItem this[int place] => ref CollectionsMarshal.AsSpan(items)[ranking[place]];

    public void Add(in DrawItem item, long order)
    {
        ranking.Add(items.Count);
        items.Add(item);
        orders.Add(order);
    }

    /// <summary>Far things first; of two at the same depth, the one added first.</summary>
    public void AddByDepth(in DrawItem item, float depth) => Add(item, ((long)(-depth * 1000) << 20) + items.Count);

    public void Sort() => CollectionsMarshal.AsSpan(orders).Sort(CollectionsMarshal.AsSpan(ranking));

    public void Clear()
    {
        items.Clear();
        orders.Clear();
        ranking.Clear();
    }
}
