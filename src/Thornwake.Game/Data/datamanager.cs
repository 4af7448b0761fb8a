/*
 * Fills static properties with the game's authored data in one pass. Load first indexes three sets
 * of icons by sprite name, then reads the tables, curves and colours through Require, and last
 * calls BuildItemLvUp and BuildBattleParameter, which regroup the rows of two tables into nested
 * lookups. The results are static state shared by the whole game, so Load has to finish before
 * other code reads them. A failure throws out of Load at once and leaves whatever comes later in
 * the sequence unset.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>The authored tables, curves and icons: loaded once at start-up and only read afterwards.</summary>
public static partial class datamanager
{
    public const string TableFolder = "Table/";

    /// <summary>
    /// The null! only quiets the compiler: until Load assigns them, these properties are null in
    /// spite of their non-nullable types.
    /// </summary>
    [field: PerRun] public static characters characters { get; private set; } = null!;
    [field: PerRun] public static battleparameter battleparameter { get; private set; } = null!;
    [field: PerRun] public static effects effects { get; private set; } = null!;
    [field: PerRun] public static skills skills { get; private set; } = null!;
    [field: PerRun] public static projectiles projectiles { get; private set; } = null!;
    [field: PerRun] public static battleexp battleexpTable { get; private set; } = null!;
    [field: PerRun] public static exppoint exppointTable { get; private set; } = null!;
    [field: PerRun] public static ablity ablityTable { get; private set; } = null!;
    [field: PerRun] public static stage stageTable { get; private set; } = null!;
    [field: PerRun] public static items itemTable { get; private set; } = null!;
    [field: PerRun] public static accountupgrade accountupgradeTable { get; private set; } = null!;
    [field: PerRun] public static itemoption itemoptionTable { get; private set; } = null!;
    [field: PerRun] public static craft craftTable { get; private set; } = null!;
    [field: PerRun] public static itemlvup itemlevelupTable { get; private set; } = null!;
    [field: PerRun] public static i18n i18n { get; private set; } = null!;
    [field: PerRun] public static quest questTable { get; private set; } = null!;
    [field: PerRun] public static resource upgradeResourceTable { get; private set; } = null!;
    [field: PerRun] public static guide guideTable { get; private set; } = null!;
    [field: PerRun] public static rewarddata rewardTable { get; private set; } = null!;
    [field: PerRun] public static mission missionTable { get; private set; } = null!;

    [field: PerRun] public static CurveData missileKnockbackCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData hurricaneCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData camerashakeCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData projectileKnockbackCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData projectileColorCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData abnormalscreenCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData boomerangCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData bloodScreenCurve { get; private set; } = null!;
    [field: PerRun] public static CurveData bombScreenCurve { get; private set; } = null!;
    [field: PerRun] public static ColorData itemgradeColor { get; private set; } = null!;

    /// <summary>
    /// Created once and never replaced: Load refills the same dictionaries, whereas the tables and
    /// curves above are assigned as new objects. Names need to be unique only within one
    /// dictionary, so an item and a character may share an icon name.
    /// </summary>
    [field: PerRun] public static Dictionary<string, Sprite> itemIcons { get; } = [];
    [field: PerRun] public static Dictionary<string, Sprite> characterIcons { get; } = [];
    [field: PerRun] public static Dictionary<string, Sprite> ablityIcons { get; } = [];

    /// <exception cref="StartupException">Something is missing, or a key that must be unique is not.</exception>
    public static void Load()
    {
        LoadIcons("icons/items", itemIcons);
        LoadIcons("icons/character", characterIcons);
        LoadIcons("icons/icons", ablityIcons);

        // Each file holds an array of rows. The text is the file name under TableFolder and can
        // differ from the property: itemlvup fills itemlevelupTable, and rewarddata fills
        // rewardTable.
        characters = new() { Items = Require<SOTable.CharacterInfo[]>("characters") };
        battleparameter = new() { Items = Require<BattleParameter[]>("battleparameter") };
        effects = new() { Items = Require<SOTable.effect[]>("effects") };
        skills = new() { Items = Require<SkillInfo[]>("skills") };
        projectiles = new() { Items = Require<ProjectileInfo[]>("projectiles") };
        battleexpTable = new() { Items = Require<BattleExp[]>("battleexp") };
        exppointTable = new() { Items = Require<ExpInfo[]>("exppoint") };
        ablityTable = new() { Items = Require<AblityInfo[]>("ablity") };
        stageTable = new() { Items = Require<StageInfo[]>("stage") };
        itemTable = new() { Items = Require<ItemInfo[]>("items") };
        accountupgradeTable = new() { Items = Require<AccountUpgradeInfo[]>("accountupgrade") };
        itemoptionTable = new() { Items = Require<ItemOptionInfo[]>("itemoption") };
        craftTable = new() { Items = Require<CraftInfo[]>("craft") };
        itemlevelupTable = new() { Items = Require<ItemLevelupInfo[]>("itemlvup") };
        i18n = new() { Items = Require<LanguageInfo[]>("i18n") };
        questTable = new() { Items = Require<QuestInfo[]>("quest") };
        upgradeResourceTable = new() { Items = Require<ResourceInfo[]>("resource") };
        guideTable = new() { Items = Require<GuideInfo[]>("guide") };
        rewardTable = new() { Items = Require<RewardInfo[]>("rewarddata") };
        missionTable = new() { Items = Require<MissionInfo[]>("mission") };

        missileKnockbackCurve = Require<CurveData>("missileKnockback");
        hurricaneCurve = Require<CurveData>("hurricane");
        camerashakeCurve = Require<CurveData>("camerashake");
        projectileKnockbackCurve = Require<CurveData>("projectileKnockback");
        projectileColorCurve = Require<CurveData>("projectileColorCurve");
        // The file name differs from the property here: abnormalColorCurve, not abnormalscreen.
        abnormalscreenCurve = Require<CurveData>("abnormalColorCurve");
        boomerangCurve = Require<CurveData>("boomerang");
        bloodScreenCurve = Require<CurveData>("bloodScreen");
        bombScreenCurve = Require<CurveData>("bombScreen");
        itemgradeColor = Require<ColorData>("itemgradeColor");

        // Both builders read tables assigned above, itemlevelupTable and battleparameter, so they
        // must stay after those lines; run earlier on a first load, they would meet null.
        BuildItemLvUp();
        BuildBattleParameter();
    }

    /// <summary>
    /// The name is used in two forms: for "craft", the label for errors is "Table/craft" plus the
    /// JSON extension, while LoadJson gets "Table/craft" without it. The load is passed as a lambda
    /// so that it runs inside StartupException.Require and not before the call.
    /// </summary>
    private static T Require<T>(string name)
        where T : class => StartupException.Require(TableFolder + name + Assets.JsonExtension, () => Assets.LoadJson<T>(TableFolder + name));

    private static void LoadIcons(string folder, Dictionary<string, Sprite> icons)
    {
        // Without this, a second load would find its own earlier entries and report each name as
        // repeated.
        icons.Clear();
        // The folder's own path goes first, so "icons/items" is itself loaded as a sprite set,
        // followed by the sets listed for that folder. One path can yield many sprites, and
        // SelectMany flattens them into one sequence.
        foreach (var sprite in Assets.List(folder, SpriteSet.Extension).Prepend(folder).SelectMany(Sprite.LoadAll))
        {
            // The key is the sprite's name without its set, so two sets under one folder may not
            // both contain the same name.
            AddUnique(icons, sprite.Name, sprite, folder);
        }
    }

    /// <summary>
    /// Shared with BuildItemLvUp, which passes the level as the key. If two WEAPON rows both had
    /// ItemLevel 3, the second would stop start-up with an error built from "Table/itemlvup" and 3.
    /// </summary>
    internal static void AddUnique<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value, string source)
        where TKey : notnull
    {
        // TryAdd leaves the first value in place and returns false for a repeat; assigning through
        // the indexer would silently keep the last one and hide the mistake in the data.
        if (!map.TryAdd(key, value))
        {
            throw StartupException.Repeated(source, key);
        }
    }
}
