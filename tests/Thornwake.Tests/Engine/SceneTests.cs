/*
 * Pins down how nodes and components behave over frames: callback order, changes made during an
 * update, delayed destruction, searches, reparenting and cloning. Each test builds its nodes on a
 * fresh TestHost. Probe components write their callbacks into a list, and those given the shared
 * steps list form one ordered record that the test compares.
 */
namespace Thornwake.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_answers_starts_ordered_updates_late_updates_tasks_and_destruction()
    {
        var node = new Node("a");
        node.Add(new Probe { Name = "rig", Steps = steps });
        // Added second but with the lower order, so the expected text tells two rules apart:
        // starts follow the order of adding, updates follow UpdateOrder.
        node.Add(new Probe { Name = "manager", Steps = steps, Order = -1 });
        TimedTasks.Start(node, Task());
        Host.Current.Post(() => steps.Add("answer"));
        // Destroy takes effect at the end of the frame, so the node still gets its start, updates
        // and task in the step below before it is disabled.
        node.Destroy();
        Assert.True(node.IsAlive());

        host.Step();

        Assert.Equal(
            "rig enable, manager enable, answer, rig start, manager start, manager update, rig update, " +
            "manager late, rig late, task, rig disable, manager disable",
            string.Join(", ", steps));
        Assert.Null(node.OrNull());

        IEnumerable<Wait> Task()
        {
            yield return Wait.NextFrame;
            steps.Add("task");
        }
    }

    [Fact]
    public void An_update_may_switch_off_and_create_other_nodes()
    {
        var first = new Node("first").Add(new Probe { Name = "first" });
        var second = new Node("second").Add(new Probe { Name = "second", Steps = steps });
        // The first probe keeps its own Steps list and leaves no trace in the shared one. In frame
        // one it stops second before its turn and creates third, which has to wait for frame two;
        // hence one entry after two frames.
        first.Updating = () =>
        {
            first.Node.DestroyNow();
            second.Node.Active = false;
            new Node("third").Add(new Probe { Name = "third", Steps = steps });
        };

        host.Step(2);

        Assert.Equal(["third update"], steps.Where(step => step.EndsWith("update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Delayed_destruction_waits_while_engine_time_is_paused()
    {
        var node = new Node("a");
        node.Destroy(0.5f);

        Clock.Scale = 0f;
        host.StepFor(1f);
        Assert.True(node.IsAlive());

        Clock.Scale = 1f;
        // The second spent at scale 0 did not count, so the full 0.5 seconds were still to run.
        host.StepFor(0.6f);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void A_child_path_finds_inactive_nodes_and_a_scene_search_does_not()
    {
        var top = new Node("top");
        var leaf = new Node("leaf", new Node("middle", top));
        Assert.Same(leaf, Scene.Find("middle/leaf"));

        leaf.Parent!.Active = false;

        Assert.Same(leaf, top.Find("middle/leaf"));
        Assert.Null(Scene.Find("leaf"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_a_rectangle_follows_its_new_anchor()
    {
        var parent = new Node("parent") { LocalRotation = Rotations.Yaw(90f), LocalScale = new(2f) };
        parent.Add(new UiRect { SizeDelta = new(600f, 400f) });
        var child = new Node("child");
        child.Add(new UiRect { AnchorMin = Vector2.One, AnchorMax = Vector2.One });
        child.Position = new(0f, 4f, -10f);

        child.SetParent(parent);

        Assert.Equal(0f, Vector3.Distance(new(0f, 4f, -10f), child.Position), 1e-4f);
        // World (0, 4, -10) becomes local x 5, y 2 under the turn and the doubled scale. The
        // anchor is the parent's corner at (300, 200), which leaves (-295, -198).
        Assert.Equal(0f, Vector2.Distance(new(-295f, -198f), child.Rect!.AnchoredPosition), 1e-3f);
        Assert.Equal(270f, child.LocalRotation.ToEuler().Y, 1e-3f);

        parent.Rect!.SizeDelta = new(800f, 400f);
        // The corner moves out to x 400 while the anchored -295 stays, giving 105.
        Assert.Equal(105f, child.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void A_clone_inherits_authored_members_and_points_into_itself()
    {
        var template = Node.CreateTemplate("row");
        var outside = new Node("outside");
        var source = template.Add(new Probe { Name = "kept", Order = 5, Targets = [new("icon", template), outside] });

        var copy = template.Clone().Require<Probe>();

        // Order lacks the Authored mark, so the copy has the default 0 and not 5.
        Assert.Equal(("kept", 0, true, false), (copy.Name, copy.Order, copy.IsRunning, source.IsRunning));
        // A reference into the template is turned to the copy's own icon; one that points outside
        // is kept.
        Assert.Equal([copy.Node.Child("icon"), outside], copy.Targets);
    }

    private sealed class Probe : Component
    {
        [Authored] public string Name = "";
        [Authored] public List<Node> Targets = [];
        public List<string> Steps = [];
        public int Order;
        public Action? Updating;

        protected internal override int UpdateOrder => Order;

        protected internal override void OnStart() => Steps.Add($"{Name} start");

        protected internal override void OnUpdate()
        {
            Steps.Add($"{Name} update");
            Updating?.Invoke();
        }

        protected internal override void OnLateUpdate() => Steps.Add($"{Name} late");

        protected override void OnEnable() => Steps.Add($"{Name} enable");

        protected override void OnDisable() => Steps.Add($"{Name} disable");
    }
}
