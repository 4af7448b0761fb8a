namespace Thornwake.Editor;

internal sealed partial class ActionTool
{
    private const float TurnStep = 15f;

    // A hit volume is lit for at least this many seconds.
    private const float ShortestFlash = 0.1f;

    private readonly List<Handle> handles = [];
    private Handle? chosen;

    private static string Describe(Sequence step, Vector3 at) =>
        $"At {step.time:0.00} s:   x {at.X:0.00}   y {at.Y:0.00}   z {at.Z:0.00}";

    private void AddHandles()
    {
        foreach (var step in action.EffectSequences)
        {
            // The game takes an action's effects from its own folder.
            string name = Path.GetFileNameWithoutExtension(step.effectfilename);
            step.effectreference = Templates.Load(EffectPool.EffectFolder + name) ?? step.effectreference;

            // An effect reads its handle from the origin, though it is spawned from its parent.
            var space = model.Find(step.parentname) ?? model;
            var handle = Link(step, name, model, Inks.Gold);
            handle.Grip.Get = () => space.ToWorld(handle.Node.LocalPosition);
            handle.Grip.Set = place => handle.Node.LocalPosition = space.ToLocal(place);
        }

        // A projectile takes its handle's parent for its own, so one whose parent is missing stays as it is.
        foreach (var step in action.ProjecTileSequences.Where(step => model.Find(step.parentname) is not null))
        {
            Link(step, $"shot {step.projectileID}", model.Child(step.parentname), Inks.Blue);
        }

        var volumes = action.AttackSequences.SelectMany(step => step.boundList, (step, bound) => (step, bound));
        foreach (var (step, bound) in volumes)
        {
            var node = new Node($"{bound.type} hit".ToLowerInvariant(), model) { LocalPosition = bound.center };
            node.Add(new AttackCrashBox { attackBound = bound });
            var grip = Add(node, step, Inks.Red).Grip;
            grip.Get = () => HitVolumes.PlaceOf(bound);
            grip.Set = place => node.LocalPosition = HitVolumes.CenterFor(bound, place);
        }

        chosen = handles.FirstOrDefault();
    }

    private Handle Link(PlacedSequence step, string name, Node parent, Color color)
    {
        var node = new Node(name, parent);
        (node.LocalPosition, node.LocalRotation) = (step.localposition, Rotations.Euler(step.localrotation));
        step.effecttransform = node.Add<EffectTransform>();
        return Add(node, step, color);
    }

    private Handle Add(Node node, Sequence step, Color color)
    {
        var handle = new Handle(node, step, View.AddGrip(node, color, node.Name));
        handle.Grip.Pressed = () => chosen = handle;
        handle.Grip.IsSelected = () => chosen == handle;
        handle.Grip.Moved = MarkEdited;
        handles.Add(handle);
        return handle;
    }

    private void AddHandleRows()
    {
        if (chosen is null)
        {
            return;
        }

        Panel.Heading("Handle");
        Panel.Stepper("Step", handles, () => chosen, handle => chosen = handle, handle => handle.Node.Name);
        Panel.Note(() => Describe(chosen.Step, chosen.Node.LocalPosition));
        Panel.While(() => chosen.Step is PlacedSequence, () => Panel.Stepper(
            "Turn", () => $"{MathF.Round(chosen.Node.LocalRotation.ToEuler().Y) % 360f}°", by =>
            {
                chosen.Node.LocalRotation = Rotations.Yaw(by * TurnStep) * chosen.Node.LocalRotation;
                MarkEdited();
            }));

        // One direction line at a time keeps the scene readable.
        Panel.Keep(() => handles.ForEach(handle => handle.Node.Get<EffectTransform>()?.Enabled = handle == chosen));
    }

    private void DrawVolumes(float time)
    {
        foreach (var step in action.AttackSequences)
        {
            bool isLive = time >= step.time && time <= step.time + MathF.Max(step.duration, ShortestFlash);
            foreach (var bound in step.boundList)
            {
                HitVolumes.Draw(bound, Inks.Red.WithAlpha(isLive ? 1f : 0.45f));
            }
        }
    }

    /// <summary>The node that a step follows, and the dot that moves it.</summary>
    private sealed record Handle(Node Node, Sequence Step, Grip Grip);
}
