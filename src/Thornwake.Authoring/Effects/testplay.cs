namespace Thornwake.Authoring;

/// <summary>Plays an action once on its node's model, and spawns the action's effects at their times.</summary>
public sealed class testplay : Component
{
    public const string IdleClip = "Idle";

    [Authored] public string action = "";

    /// <summary>Unless it is given, read at the start from "Resources/ED/NODE_ACTION.xml" in the data folder.</summary>
    public charactercontainer? ec;

    /// <summary>The action is over.</summary>
    public bool idle { get; private set; }

    private ModelPlayer Player => Node.GetOrAdd<ModelPlayer>();

    protected override void OnStart()
    {
        ec ??= Read($"{AuthoringFolder.Data}/Resources/ED/{Node.Name}_{action}.xml");
        Player.Play(action, ec?.isLoop ?? false);
    }

    protected override void OnUpdate()
    {
        if (idle)
        {
            return;
        }

        float time = Player.TimeOf(action);
        for (int i = 0; i < ec?.EffectSequences.Count; i++)
        {
            if (Fires(ec.EffectSequences[i], time))
            {
                ec.EffectSequences[i].SpawnUnder(Node);
            }
        }

        for (int i = 0; i < ec?.ProjecTileSequences.Count; i++)
        {
            Fires(ec.ProjecTileSequences[i], time);
        }

        if (!Player.IsPlaying(action))
        {
            Player.Play(IdleClip, loop: true);
            idle = true;
        }
    }

    private static charactercontainer? Read(string path)
    {
        Log.Trace($"Filename:{path}");
        try
        {
            return charactercontainer.Load(path);
        }
        catch (Exception error) when (FileFault.Covers(error))
        {
            Log.Error(FileFault.Describe(path, error));
            return null;
        }
    }

    /// <summary>Marks a step that is due; true the first time.</summary>
    private static bool Fires(Sequence step, float time) => !step.check && (step.check = step.time <= time);
}
