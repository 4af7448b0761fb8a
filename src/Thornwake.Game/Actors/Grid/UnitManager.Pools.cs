using SOTable;

namespace Thornwake.Game;

public sealed partial class UnitManager
{
    private readonly ClassPool<ingameobject> ingameobjectpool = new();
    private readonly meshmodel meshmodels = new();

    /// <summary>The nodes that carried the effects of released actors.</summary>
    internal Queue<Node> playerTransformObjectpool { get; } = [];

    internal ClassPool<projectile> projectilepool { get; } = new();

    internal SkillStart SkillStart { get; } = new();

    /// <summary>A new actor of a class; actors are never reused.</summary>
    public Actor GetActor(Type type) => (Actor)Activator.CreateInstance(type)!;

    /// <summary>A new actor of the class that a record names; an unknown name is logged and gives none.</summary>
    public Actor? GetActor(string pattern) => UnitKinds.FindActor(pattern) is { } type ? GetActor(type) : null;

    /// <summary>A projectile of exactly that class with nothing left of an earlier launch.</summary>
    public projectile GetProjectile(Type type)
    {
        var shot = projectilepool.Take(type) ?? (projectile)Activator.CreateInstance(type)!;
        shot.Forget();
        return shot;
    }

    /// <summary>Launches a projectile record as the class that it names, at a skill's level.</summary>
    public projectile? Launch(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int level)
    {
        if (projectile.FindRecord(id) is not { } record || UnitKinds.FindProjectile(record.Pattern) is not { } type)
        {
            return null;
        }

        Log.Trace($"Projectile Pattern:{record.Pattern}");
        var shot = GetProjectile(type);
        shot.init(id, owner, target, position, direction, skill, level);
        shot.atkRate = projectile.RateOf(skill, level - 1);
        if (shot is { beRelease: true, IsFiled: false })
        {
            projectilepool.Return(shot);
            return null;
        }

        return shot;
    }

    /// <summary>Ends every shot in the grid that someone else owns, at once.</summary>
    public void ReleaseProjectiles(Actor? except)
    {
        foreach (var cell in cells.Values.ToArray())
        {
            for (int i = cell.projectiles.Count - 1; i >= 0; i--)
            {
                if (cell.projectiles[i].owner != except)
                {
                    cell.ReleaseProjectile(i);
                }
            }
        }
    }

    /// <summary>A finished field object of exactly that class, to be initialised again; none if there is none.</summary>
    public T? GetIngameObject<T>()
        where T : ingameobject => (T?)ingameobjectpool.Take(typeof(T));

    /// <summary>An empty node for an actor to hang effects on.</summary>
    public Node GetPlayerTransformObject()
    {
        var holder = playerTransformObjectpool.TryDequeue(out var idle) ? idle : new Node("effects");
        holder.Active = true;
        return holder;
    }

    /// <summary>One of the <see cref="FieldModels"/>; none when its file cannot be loaded.</summary>
    public MeshData? LoadModel(string name) =>
        meshmodels.LoadAndCache(meshmodel.PropFolder + name, isFlip: false) ? meshmodels.GetMesh(name) : null;

    internal void Recycle(ingameobject item)
    {
        if (item is Fence fence)
        {
            fences.Remove(fence);
        }

        ingameobjectpool.Return(item);
    }

    private void ClearPools()
    {
        projectilepool.Clear();
        while (playerTransformObjectpool.TryDequeue(out var holder))
        {
            holder.Destroy();
        }
    }
}
