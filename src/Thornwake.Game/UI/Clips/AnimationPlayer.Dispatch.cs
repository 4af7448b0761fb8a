/*
 * Turns the names stored in clips into calls on this player, looked up by reflection on its
 * runtime class so that methods of a subclass are found too.
 */
namespace Thornwake.Game;

public partial class AnimationPlayer
{
    private readonly Dictionary<string, Action<int>?> handlers = [];
    private readonly Dictionary<string, Action?> callbacks = [];

    /// <summary>Answers a callback event; only the subclasses have callbacks.</summary>
    public virtual void OnOnCallBack(int id)
    {
    }

    /// <summary>Calls the public method that the current clip's callback entry names.</summary>
    protected void RunCallback(int id)
    {
        if (Entry(Clip?.CallbackSequence, id) is not { func: var name })
        {
            return;
        }

        if (Bind(callbacks, name) is { } callback)
        {
            callback();
        }
        else
        {
            Log.Error($"Not Found Callback:{name},{currentclip}");
        }
    }

    /// <summary>
    /// The cast turns a negative id into a huge number, so it fails the same test as one past the
    /// end; a null list fails it too.
    /// </summary>
    private static T? Entry<T>(List<T>? entries, int id)
        where T : class => (uint)id < entries?.Count ? entries[id] : null;

    /// <summary>
    /// A name without a match is stored as null, so that it is not searched for again. The method
    /// must be public and take the delegate's parameters: one int for handlers, none for callbacks.
    /// </summary>
    private T? Bind<T>(Dictionary<string, T?> bound, string name)
        where T : Delegate
    {
        if (!bound.TryGetValue(name, out var call))
        {
            var method = GetType().GetMethod(name, typeof(T).GenericTypeArguments);
            bound[name] = call = method is null ? null : (T?)Delegate.CreateDelegate(typeof(T), this, method, false);
        }

        return call;
    }
}
