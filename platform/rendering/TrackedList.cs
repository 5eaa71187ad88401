namespace SwimRace.Platform;

/// <summary>
/// The live members of one kind, in the order they joined: adding twice or removing what is absent does nothing.
/// </summary>
internal sealed class TrackedList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The members in the order they joined.
    /// </summary>
    public IReadOnlyList<T> Items => _items;

    /// <summary>
    /// Makes <paramref name="item"/> a member or not.
    /// </summary>
    public void Set(T item, bool member)
    {
        if (member)
        {
            if (_members.Add(item)) _items.Add(item);
        }
        else if (_members.Remove(item))
        {
            _items.Remove(item);
        }
    }
}
