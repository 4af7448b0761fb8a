namespace Thornwake.Authoring;

/// <summary>The handle of a hit volume, whose centre follows it.</summary>
public sealed class AttackCrashBox : Component
{
    public AttackBound? attackBound;

    protected override void OnUpdate() => attackBound?.center = Node.LocalPosition;
}
