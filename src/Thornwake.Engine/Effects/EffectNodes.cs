namespace Thornwake.Engine;

/// <summary>Operations on all the parts of an effect: those on a node and on its active descendants.</summary>
public static class EffectNodes
{
    public static void PlayEmitters(this Node node) => node.ForEach<Emitter>(static emitter => emitter.Play());

    public static void StopEmitters(this Node node) => node.ForEach<Emitter>(static emitter => emitter.Stop());

    /// <summary>Sets whether the emitters go round again, for this play alone.</summary>
    public static void LoopEmitters(this Node node, bool loop) =>
        node.ForEach<Emitter, bool>(loop, static (emitter, value) => emitter.IsLooping = value);

    /// <summary>Multiplies the size of what the emitters emit.</summary>
    public static void ScaleEmitters(this Node node, float factor) =>
        node.ForEach<Emitter, float>(factor, static (emitter, value) => emitter.SizeScale *= value);

    /// <summary>Acts on every such component, allocating nothing.</summary>
    public static void ForEach<T>(this Node node, Action<T> action)
        where T : Component => node.ForEach<T, Action<T>>(action, static (component, act) => act(component));

    /// <inheritdoc cref="ForEach{T}(Node, Action{T})"/>
    public static void ForEach<T, TValue>(this Node node, TValue value, Action<T, TValue> action)
        where T : Component
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T match)
            {
                action(match, value);
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                node.Children[i].ForEach(value, action);
            }
        }
    }
}
