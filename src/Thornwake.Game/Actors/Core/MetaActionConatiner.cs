using SOTable;

namespace Thornwake.Game;

/// <summary>One play of an action timeline by one actor.</summary>
public sealed class MetaActionConatiner
{
    private const float Stopped = -1f;

    [PerRun] private static readonly FreeList<MetaActionConatiner> metaActionConatiners = new();

    /// <summary>The timeline; it stays the same for the play even if the skill's file changes meanwhile.</summary>
    public characterSOcontainer asset { get; private set; } = null!;

    /// <summary>The name under which the actor knows the action; empty once the play is released.</summary>
    public string currentMetaaction { get; private set; } = "";

    /// <summary>Which of the timeline's events are done with.</summary>
    public List<bool> seqEventChecker { get; } = [];

    /// <summary>Seconds into the action; below 0 once it has ended.</summary>
    public float _metaactiontime { get; set; }

    public bool _metaactionEnd => _metaactiontime < 0f;

    /// <summary>The skill that started the action, if one did.</summary>
    public SkillInfo? currentSkill { get; set; }

    public int level { get; set; }

    /// <summary>What the skill's shots aim at, in turn.</summary>
    public List<Actor> targetList { get; } = [];

    /// <summary>The next of them; -1 for a skill that gathers none.</summary>
    public int targetIndex { get; set; }

    /// <summary>The effects that the action made, which a hit stop freezes.</summary>
    public List<Node> effectLists { get; } = [];

    /// <summary>Changes whenever the container is released, so that a late reader can tell it has moved on.</summary>
    public int Generation { get; private set; }

    public static MetaActionConatiner GetInstance(string action, characterSOcontainer asset)
    {
        var container = metaActionConatiners.Take();
        (container.currentMetaaction, container.asset) = (action, asset);
        (container.currentSkill, container.level, container.targetIndex) = (null, 0, -1);
        container.Reset();
        return container;
    }

    /// <summary>Back to the start, with every event pending.</summary>
    public void Reset()
    {
        _metaactiontime = 0f;
        seqEventChecker.Clear();
        for (int i = 0; i < asset.Events.Count; i++)
        {
            seqEventChecker.Add(false);
        }
    }

    public void End() => _metaactiontime = Stopped;

    public void Release()
    {
        Generation++;
        currentMetaaction = "";
        targetList.Clear();
        effectLists.Clear();
        metaActionConatiners.Return(this);
    }
}
