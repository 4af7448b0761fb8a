namespace Thornwake.Game;

/// <summary>The first mode: it plays the logo clip, whose end opens the title.</summary>
public sealed class cimode : gameprocess
{
    private Node? ciPrefab;
    private bool hasExpected;

    public override void loadingupdate()
    {
        ciPrefab = uiUtil.LoadPrefab("Ci");
        var anim = ciPrefab?.Add<AnimationPlayerCI>();
        anim?.Load("ui/animations/ci");
        anim?.Play("ci", 0f);
        isLoading = false;
    }

    public override void update(float delta)
    {
        // Everything after the logo draws with these, and the driver can compile them while it plays.
        if (!hasExpected && Draw.IsWatched)
        {
            hasExpected = true;
            Draw.Expect(WarmUp.Looks());
        }

        Draw.Idle();
    }

    public override void release() => ciPrefab?.Destroy();
}
