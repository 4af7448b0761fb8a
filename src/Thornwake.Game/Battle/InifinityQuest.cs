using SOTable;
using CharacterType = SOTable.CharacterInfo.eType;

namespace Thornwake.Game;

/// <summary>A quest of the infinity mode and its progress; there is at most one at a time.</summary>
public sealed class InifinityQuest
{
    /// <summary>How often each quest has been confirmed in this battle, by id.</summary>
    [PerRun] public static readonly Dictionary<int, int> CompleteQuest = [];

    [PerRun] public static InifinityQuest? infinityQuest;

    /// <summary>Runs at each piece of news while the quest is complete and not yet confirmed.</summary>
    [PerRun] public static Action? QuestCompleteAction;

    [PerRun] public static Action? RefreshQuestAction;

    /// <summary>Whether the rewards have been collected.</summary>
    public bool isConfirm;

    private static readonly CharacterType[] intToType =
        [CharacterType.PLAYER, CharacterType.JAKO, CharacterType.ELITEBOSS, CharacterType.BOSS];

    /// <summary>Starts a quest drawn from those that may still be done; it has no record when none may.</summary>
    public InifinityQuest()
    {
        var quests = datamanager.questTable.GetQuestInfoAll().Values;
        int start = Rng.Range(0, quests.Count);
        questInfo = quests.Skip(start).Concat(quests.Take(start))
            .FirstOrDefault(quest => quest.repeatcnt <= 0 || CompleteQuest.GetValueOrDefault(quest.index) < quest.repeatcnt);
        EquipQuest();
    }

    private enum Kind
    {
        KillCharacter = 101,
        KillKind = 102,
        ReachLevel = 103,
        GainLevels = 104,
    }

    public QuestInfo? questInfo { get; }

    public int questID { get; private set; }

    public int questValue { get; private set; }

    /// <summary>What it pays.</summary>
    public IEnumerable<(int ItemId, int Count)> Rewards =>
        (questInfo?.reward ?? []).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    private Kind Goal => (Kind)(questInfo?.type ?? 0);

    private int Subject => questInfo?.value.At(0) ?? 0;

    private int Target => questInfo?.value.At(Goal is Kind.KillCharacter or Kind.KillKind ? 1 : 0) ?? int.MaxValue;

    /// <summary>Forgets the quests of an earlier battle.</summary>
    public static void Reset()
    {
        (infinityQuest, QuestCompleteAction, RefreshQuestAction) = (null, null, null);
        CompleteQuest.Clear();
    }

    public static void insertKillEnemy(SOTable.CharacterInfo characterInfo)
    {
        if (infinityQuest is { Subject: var subject } quest)
        {
            quest.Hear(quest.questValue + 1, counts: quest.Goal == Kind.KillCharacter
                ? subject == characterInfo.id
                : quest.Goal == Kind.KillKind && intToType.At(subject) == characterInfo.Type);
        }
    }

    public static void insertLevel(int level) => infinityQuest?.Hear(level, infinityQuest.Goal == Kind.ReachLevel);

    public static void insertLevelUp() =>
        infinityQuest?.Hear(infinityQuest.questValue + 1, infinityQuest.Goal == Kind.GainLevels);

    public void EquipQuest()
    {
        (questID, isConfirm) = (questInfo?.index ?? 0, false);
        questValue = Goal == Kind.ReachLevel ? ingamemanager.Instance.playerInfo.level : 0;
        if (isComplete())
        {
            QuestCompleteAction?.Invoke();
        }
    }

    public bool isComplete() => questValue >= Target;

    public bool isCompleteAndConfirm() => infinityQuest is not null && isComplete() && isConfirm;

    public string GenerateString()
    {
        string text = (questInfo?.description.tr() ?? "").Replace("{1}", $"{questValue}").Replace("{2}", $"{Target}");
        return Goal == Kind.KillCharacter
            ? text.Replace("{0}", datamanager.characters.GetCharacterInfo(Subject)?.Name.tr())
            : text;
    }

    private void Hear(int progress, bool counts)
    {
        if (counts)
        {
            questValue = progress;
            RefreshQuestAction?.Invoke();
        }

        if (isComplete() && !isConfirm)
        {
            QuestCompleteAction?.Invoke();
        }
    }
}
