/*
 * Queues units under their runtime class; Take hands out the one returned earliest, or null when
 * that exact class has none waiting, even if a derived class has.
 */
namespace Thornwake.Game;

/// <summary>Finished units, in a queue for each exact class.</summary>
internal sealed class ClassPool<T>
    where T : class
{
    private readonly Dictionary<Type, Queue<T>> idle = [];

    public T? Take(Type type) => idle.TryGetValue(type, out var queue) && queue.TryDequeue(out var unit) ? unit : null;

    public void Return(T unit)
    {
        if (!idle.TryGetValue(unit.GetType(), out var queue))
        {
            idle[unit.GetType()] = queue = [];
        }

        queue.Enqueue(unit);
    }

    public void Clear() => idle.Clear();
}
