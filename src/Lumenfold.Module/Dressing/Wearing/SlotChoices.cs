namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>
/// The items that were chosen and are still loading. Of two that cannot be worn together, the later choice stands.
/// </summary>
internal sealed class SlotChoices
{
    private readonly List<Choice> standing = [];

    public bool Any => standing.Count > 0;

    /// <summary>Notes a choice until it is disposed, and withdraws those that it conflicts with.</summary>
    public Choice Choose(int slot, IReadOnlyList<int> removedSlots)
    {
        standing.RemoveAll(earlier => earlier.Slot == slot || earlier.Removes(slot) || removedSlots.Contains(earlier.Slot));
        standing.Add(new Choice(standing, slot, removedSlots));
        return standing[^1];
    }

    public void Withdraw(int slot) => standing.RemoveAll(choice => choice.Slot == slot);

    public void WithdrawAll() => standing.Clear();

    public bool WillFill(int slot) => standing.Exists(choice => choice.Slot == slot);

    public bool WillRemove(int slot) => standing.Exists(choice => choice.Removes(slot));

    /// <summary>One chosen item, which may be put on only while it stands.</summary>
    internal sealed class Choice(List<Choice> standing, int slot, IReadOnlyList<int> removedSlots) : IDisposable
    {
        public int Slot => slot;

        public bool Stands => standing.Contains(this);

        public bool Removes(int other) => removedSlots.Contains(other);

        public void Dispose() => standing.Remove(this);
    }
}
