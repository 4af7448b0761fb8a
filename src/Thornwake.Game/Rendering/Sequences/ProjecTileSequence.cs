namespace Thornwake.Game;

/// <summary>Launches a projectile, as it is edited.</summary>
public sealed class ProjecTileSequence : PlacedSequence
{
    public int projectileID;

    protected override Node? BoundParent()
    {
        if (effecttransform.IsAlive())
        {
            parent = effecttransform.Node.Parent;
        }

        return base.BoundParent();
    }
}

/// <summary>Launches a projectile, as the game loads it.</summary>
public sealed class ProjecTileSequenceSO : Sequence
{
    public int projectileID;

    /// <summary>The launch offset, which turns with the actor.</summary>
    public Vector3 localposition;

    /// <summary>Euler angles in degrees, added to the actor's facing.</summary>
    public Vector3 localrotation;

    public string parentname = "";

    public ProjecTileSequenceSO()
    {
    }

    public ProjecTileSequenceSO(ProjecTileSequence source)
    {
        CopyTiming(source);
        isHierarchy = source.isHierarchy;
        projectileID = source.projectileID;
        (localposition, localrotation, parentname) = (source.localposition, source.localrotation, source.parentname);
    }
}
