namespace Thornwake.Game;

/// <summary>Keeps finished records for reuse; whoever takes one resets it.</summary>
internal sealed class FreeList<T>
    where T : class, new()
{
    private readonly Stack<T> idle = [];

    public T Take() => idle.TryPop(out var item) ? item : new T();

    public void Return(T item) => idle.Push(item);

    /// <summary>Takes back the record at an index of a list.</summary>
    public void ReturnAt(List<T> items, int index)
    {
        Return(items[index]);
        items.RemoveAt(index);
    }

    /// <summary>Takes back every record of a list.</summary>
    public void ReturnAll(List<T> items)
    {
        foreach (var item in items)
        {
            Return(item);
        }

        items.Clear();
    }

    public void Clear() => idle.Clear();
}
