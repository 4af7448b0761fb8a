namespace Thornwake.Authoring;

/// <summary>The camera rig of test scenes: it faces its target, and both can be shaken about where they stand.</summary>
public sealed class cameratarget : lookat
{
    /// <summary>Offsets from the origins, which something else moves.</summary>
    public Vector3 shakemoving, shaketargetmoving;

    /// <summary>Where the two stand without the shake.</summary>
    public Vector3 originposition, origintargetposition;

    [Authored] public bool useshake;

    protected override void OnStart() => RecordOrigins();

    protected override void OnUpdate()
    {
        if (!useshake)
        {
            RecordOrigins();
        }

        base.OnUpdate();
        target.OrNull()?.LocalRotation = Node.LocalRotation;
    }

    protected override void OnLateUpdate()
    {
        if (useshake)
        {
            Node.Position = originposition + shakemoving;
            target.OrNull()?.Position = origintargetposition + shaketargetmoving;
        }
    }

    private void RecordOrigins() =>
        (originposition, origintargetposition) = (Node.Position, target.OrNull()?.Position ?? origintargetposition);
}
