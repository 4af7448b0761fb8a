/*
 * Damages one kind of definition at a time, loads it, and puts it to use in a scene, a lobby, a
 * battle or a service. Each Try method writes the damaged text first and loads it afterwards, and
 * returns whether it was accepted; Passes and Use are given the loading or the work to judge.
 * Loading alone would miss values that can be read but not played, so what loads is also shown,
 * stepped or spawned. Where the service is not the target, its answers come from SoundAnswer.
 */
using Thornwake.Backend;
using CharacterType = SOTable.CharacterInfo.eType;

namespace Thornwake.Bench;

// The built JSON and the wave scripts.
internal static partial class Formats
{
    private const string ActionFolder = "Actions/";
    /// <summary>
    /// Covers much game time in few frames: 30 of these make 7.5 seconds.
    /// </summary>
    private const double LongFrame = 0.25;

    // The first of the monsters.
    private const int Slime = 1001;

    /// <summary>
    /// A fragment without outer braces, which TryEconomy sets beside the function's name. It holds
    /// arguments for different functions together, so that one text serves every call.
    /// </summary>
    private const string AnyArguments = """
        "FunctionParameter": {"GotchaType": 0, "isAd": "false", "Type": 1, "CoinType": 1, "readIndex": 0, "Stage": 0,
            "isCleared": true, "getGold": 10, "getItems": [], "monsters": 500}
        """;

    private static bool TryTable(Subject subject, Mutator mutator)
    {
        subject.Damage(mutator, datamanager.TableFolder, Assets.JsonExtension, mutator.Json);
        if (!Passes<StartupException>(datamanager.Load))
        {
            return false;
        }

        if (mutator.OneIn(2))
        {
            // The answers are sound here, so that only the tables are damaged.
            subject.Answerer = (call, request) => SoundAnswer(subject, call, request);
            subject.EnterLobby();
            Browse(subject, mutator);
            Browse(subject, mutator);
        }
        else
        {
            MeetEveryone(subject.EnterBattle());
            subject.Step(frames: 30, LongFrame);
        }

        return true;
    }

    /// <summary>Gives the hero every skill on the reels, and sends in one monster of each kind.</summary>
    private static void MeetEveryone(ingamemanager battle)
    {
        var hero = (Player)battle.unitmanager.player!;
        foreach (var ability in datamanager.ablityTable.Items)
        {
            hero.EquipSkill(ability.getID, 0);
        }

        // Lower ids are passed over, as the monsters begin at Slime.
        foreach (var record in datamanager.characters.Items.Where(record => record.id >= Slime))
        {
            Spawn(record.id, record.Type, battle.unitmanager.GetActor(record.Pattern));
        }
    }

    private static Actor Spawn(int id, CharacterType type, Actor? monster = null)
    {
        // Stands in where the caller names no actor or the pattern yields none.
        monster ??= new BaseMonster();
        monster.team = Team.B;
        monster.init(GroundRandom.Around(0.5f, 2f), id, type, ActionNames.Idle, Direction.D);
        return monster;
    }

    private static bool TryTemplate(Subject subject, Mutator mutator) => Use(
        Templates.Load(subject.Damage(mutator, "", Templates.Extension, mutator.Json)),
        template => subject.Show(root =>
        {
            // Looked up in the clone before any step; a template with a camera is then also given
            // a world to show.
            bool hasCamera = template.Clone(root).GetInTree<Camera>().Count > 0;
            subject.Step(frames: 4, LongFrame);
            if (hasCamera)
            {
                ShowWorld(subject, SampleMap, isFramed: false);
            }
        }));

    private static bool TryEconomy(Subject subject, Mutator mutator)
    {
        subject.Replace(Economy.Path + Assets.JsonExtension, mutator.Json);

        // The game's service turns any fault into an error answer, which leaves hangs and memory to look for.
        return Passes<Exception>(() =>
        {
            using var service = Connect(subject.Content, subject.Write("account.db", []));
            service.Edit(Enrich);
            // All functions run on one account in turn, so each meets what the earlier ones left
            // behind.
            foreach (var function in Enum.GetValues<CloudFunction>())
            {
                service.Handle(AccountCall.ExecuteCloudScript, $$"""{"FunctionName": "{{function}}", {{AnyArguments}}}""");
            }
        });
    }

    private static bool TryGlyphs(Subject subject, Mutator mutator)
    {
        subject.Replace(GlyphCoverage.Path + Assets.JsonExtension, mutator.Json);
        return Passes<Exception>(() =>
        {
            using var service = Connect(subject.Content, subject.Write("account.db", []));
            // The doubled backslashes send the escapes as text, so it is the service's JSON reader
            // that turns them into characters.
            foreach (string name in new[] { "Rowan", "가시왕", "\\u200B", "\\uD83D\\uDE00", "\\uFFFF\\uDBFF\\uDFFF" })
            {
                service.Handle(AccountCall.UpdateUserTitleDisplayName, $$"""{"DisplayName": "{{name}}"}""");
            }
        });
    }

    private static bool TryMaterial(Subject subject, Mutator mutator) => Use(
        Assets.Load<Material>(subject.Damage(mutator, "", Material.Extension, mutator.Json)),
        material => subject.Show(node => node.Add(new Image { Material = material.Copy() })));

    private static bool TryClip(Subject subject, Mutator mutator)
    {
        string path = subject.Damage(mutator, uiUtil.uiAnimationPath, Assets.JsonExtension, mutator.Json);
        return Use(AnimationSoContainer.Load(path), clip => subject.Show(root =>
        {
            // The nodes must exist before the clip plays, or its steps would have nothing to move
            // or colour.
            AddTargets(root, clip);
            var player = root.Add<AnimationPlayer>();
            player.Load(path);
            player.Play(Path.GetFileName(path));
            subject.Step(frames: 4, LongFrame);
            player.EndToPlay();
        }));
    }

    private static void AddTargets(Node root, AnimationSoContainer clip)
    {
        TargetSequence[] steps =
        [
            .. clip.TransformSequences, .. clip.UITransformSequences, .. clip.UIColorSequences,
            .. clip.UIPanelAlphaSequences, .. clip.SpriteChangeSequences,
        ];
        foreach (var step in steps)
        {
            // Walks down the path and makes only what is missing: after "a/b", the path "a/c"
            // finds a and adds just c. Each new node gets a rectangle and an image.
            _ = step.objectpath.Split('/').Aggregate(root, (node, name) =>
                node.Find(name) ?? new Node(name, node).Add<UiRect>().Node.Add<Image>().Node);
        }
    }

    private static bool TryAction(Subject subject, Mutator mutator)
    {
        const string Name = "fuzzed";
        string path = subject.Damage(mutator, ActionFolder, Assets.JsonExtension, mutator.Json);
        return Use(characterSOcontainer.Load(path), action =>
        {
            var battle = subject.EnterBattle();
            battle.wave.isLock = true;
            var monster = Spawn(Slime, CharacterType.JAKO);
            (monster.actionData[Name], battle.actionContainers[Name]) = (Name, action);
            // Only the name is passed, so the action has to be entered under it beforehand, for
            // the monster and for the battle. The 45 frames that follow make 11.25 seconds.
            monster.setAction(Name);
            subject.Step(frames: 45, LongFrame);
        });
    }

    private static bool TryWaveScript(Subject subject, Mutator mutator)
    {
        string path = subject.Damage(mutator, WaveScript.Folder, Assets.TextExtension, mutator.Text);
        var battle = subject.EnterBattle();
        // The generator takes the name without its folder, so that prefix is cut off.
        var script = new WaveGenerator(path[WaveScript.Folder.Length..]);
        battle.wave.isLock = true;

        // In steps so long that every line runs, and few of them more than once.
        for (int step = 0; step < 3; step++)
        {
            script.Process(delta: 200f, currentLevel: 0);
            subject.Step(frames: 2);
        }

        // The verdict comes from this second reading, in which the callback turns a reported line
        // into an exception. The generator has run the same script by then, whatever its lines are
        // like.
        return Passes<FormatException>(() => Array.ForEach(
            Assets.LoadText(path)!.Split('\n'), line => WaveScript.ReadLine(line, _ => throw new FormatException())));
    }
}
