namespace Thornwake.Game;

/// <summary>The point that a flock follows: it heads for the player at first, then flies straight on.</summary>
public sealed class ActorGroup
{
    private const float Speed = 1.25f;
    private const float NearestAim = 0.1f;

    // Seconds since the start: until when it aims, and from when it may leave.
    private const float FollowPhase = 2f;
    private const float ShortestLife = 5f;

    [PerRun] private static readonly FreeList<ActorGroup> actorGroupPool = new();

    private float followTime;

    public List<Actor> actors { get; } = [];

    public Vector3 position { get; set; }

    /// <summary>The unit heading; zero until it is first set.</summary>
    public Vector3 dir { get; private set; }

    public bool beRelease { get; private set; }

    private static UnitManager Units => ingamemanager.Instance.unitmanager;

    public static ActorGroup GetActorGroup() => actorGroupPool.Take();

    /// <summary>Enters the grid at <see cref="position"/>.</summary>
    public void Init()
    {
        (followTime, dir, beRelease) = (0f, Vector3.Zero, false);
        Units.InsertActorGroup(this);
    }

    public void InsertActor(Actor actor) => actors.Add(actor);

    public void OnDeadActor(Actor actor) => actors.Remove(actor);

    public void Process(float delta)
    {
        var toPlayer = (Units.player?.position ?? position) - position;
        if (followTime < FollowPhase && toPlayer.Length() > NearestAim)
        {
            dir = toPlayer.Unit();
        }

        if (dir == Vector3.Zero)
        {
            dir = GroundRandom.Heading();
        }

        if (actors.Count == 0)
        {
            beRelease = true;
            return;
        }

        if (followTime >= ShortestLife && !actors.Exists(static actor => Units.isContainScreen(actor)))
        {
            beRelease = true;
        }

        position += dir * (delta * Speed);
        followTime += delta;
    }

    /// <summary>The members that are left vanish with it, without dying.</summary>
    public void Release()
    {
        actors.ForEach(static actor => actor.Release());
        actors.Clear();
        actorGroupPool.Return(this);
    }
}
