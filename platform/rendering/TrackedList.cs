namespace SwimRace.Platform;

/// The live members of one kind, in the order they joined: adding twice or removing what is absent does nothing.
internal sealed class TrackedList<T> where T : class
{
    private readonly List<T> _items = new();
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);

    public int Count => _items.Count;

    public IReadOnlyList<T> Items => _items;

    public T this[int index] => _items[index];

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
