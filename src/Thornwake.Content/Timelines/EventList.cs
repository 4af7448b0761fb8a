namespace Thornwake.Content;

/// <summary>Collects the events of a timeline as its entries are added to their lists.</summary>
internal sealed class EventList
{
    private const int EveryFacing = -1;

    private readonly List<SequenceEvent> events = [];

    public int Count => events.Count;

    /// <summary>Adds an entry with the event that calls the handler of its kind.</summary>
    public void Add<T>(List<T> list, T entry, Sequence.Type kind, float time, float duration, string? handler = null)
        where T : Sequence
    {
        (entry.type, entry.time, entry.duration, entry.id) = (kind, time, duration, list.Count);
        events.Add(new() { time = time, function = handler ?? $"On{kind}", id = list.Count, direction = EveryFacing });
        list.Add(entry);
    }

    /// <summary>Limits the events from an index on to a mask of facings.</summary>
    public void Restrict(int first, int facings) => events[first..].ForEach(added => added.direction = facings);

    public List<SequenceEvent> InOrder() => [.. events.OrderBy(added => added.time)];
}
