namespace Thornwake.Game;

/// <summary>The sounds that the battle's own code plays; clips and actions name theirs.</summary>
[ResourceNames(gamemanager.EffectsFolder)]
public static class BattleSounds
{
    public const string Bomb = "bomb";
    public const string Heart = "heart";
    public const string Magnet = "magnet";
    public const string LevelUp = "level_up";
    public const string SlotSpin = "Slot_Spin";
    public const string SlotStop = "Slot_Stop";
    public const string AblityPick = "ability_pick";
    public const string Revive = "revive";
    public const string Defeat = "defeat";
    public const string Reward = "reward";
    public const string QuestDone = "unlock";
}
