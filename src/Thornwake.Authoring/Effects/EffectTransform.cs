namespace Thornwake.Authoring;

/// <summary>The handle of an effect or a projectile: a step that is linked to it takes its placement from it.</summary>
public sealed class EffectTransform : Component
{
    [Authored] public Node? childeffect;
    [Authored] public Node? target;

    protected override void OnLateUpdate() => DebugLines.Draw(Node.Position, Node.Position + Node.Forward, Guides.Blue);
}
