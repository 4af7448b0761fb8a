namespace Thornwake.Game;

/// <summary>The idle instances of one template.</summary>
internal sealed class TemplatePool(string folder, string name)
{
    private const int MostIdle = 10000;

    private readonly Stack<Node> idle = new(10);
    private Node? template;

    public IEnumerable<Node> Idle => idle;

    /// <summary>An instance that is switched on; none when the template is missing.</summary>
    public Node? Take()
    {
        // An idle element goes with its parent when that is destroyed.
        while (idle.TryPop(out var instance))
        {
            if (instance.IsAlive())
            {
                Reset(instance);
                instance.Active = true;
                return instance;
            }
        }

        template ??= Templates.Load(folder + name);
        if (template is null)
        {
            EffectPool.LogMissing(name);
        }

        return template?.Clone();
    }

    public void Release(Node instance)
    {
        instance.Active = false;
        instance.Get<EffectController>()?.Disarm();
        if (idle.Count < MostIdle)
        {
            idle.Push(instance);
        }
        else
        {
            instance.Destroy();
        }
    }

    public void Clear()
    {
        while (idle.TryPop(out var instance))
        {
            instance.Destroy();
        }
    }

    /// <summary>Undoes what the last user did to an instance.</summary>
    private void Reset(Node instance)
    {
        instance.Get<PoolLease>()?.Number += 1;
        instance.Get<effect>()?.Enabled = false;
        if (folder == EffectPool.EffectFolder && template is not null)
        {
            instance.SetParent(null, keepWorldPose: false);
            (instance.LocalRotation, instance.LocalScale) = (template.LocalRotation, template.LocalScale);
        }
    }
}

/// <summary>Tells one use of a pooled instance from the next.</summary>
internal sealed class PoolLease : Component
{
    public int Number { get; set; }
}
