namespace Thornwake.Engine;

/// <summary>A component of which the scene holds one, made on a node of its own when it is first asked for.</summary>
public abstract class SingleInstance<TSelf> : Component
    where TSelf : SingleInstance<TSelf>, new()
{
    public static TSelf Instance
    {
        get
        {
            foreach (var root in Scene.RootList)
            {
                if (root.Get<TSelf>() is { } instance)
                {
                    return instance;
                }
            }

            return new Node(typeof(TSelf).Name).Add<TSelf>();
        }
    }
}
