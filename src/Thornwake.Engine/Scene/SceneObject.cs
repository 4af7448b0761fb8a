using System.Diagnostics.CodeAnalysis;

namespace Thornwake.Engine;

/// <summary>A node or a component: something that lives in the scene until it is destroyed.</summary>
public abstract class SceneObject
{
    internal bool IsDestroyed { get; private set; }

    /// <summary>Destroys this at the end of the frame in which the delay, in engine seconds, has passed.</summary>
    public void Destroy(float delay = 0f) => Scene.Doom(this, delay);

    public void DestroyNow()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            TearDown();
        }
    }

    private protected abstract void TearDown();
}

/// <summary>Tests under which a destroyed object counts as absent.</summary>
public static class SceneObjectLife
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? item) => item is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? item)
        where T : SceneObject => item.IsAlive() ? item : null;
}
