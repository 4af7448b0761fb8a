namespace Thornwake.Game;

/// <summary>Walks the actors of the nearby cells whose circles touch a circle, in cell order and then list order.</summary>
internal struct TouchingActors(NearbyCells cells, Vector3 center, float radius)
{
    private NearbyCells cells = cells;
    private ActorRoster? roster;
    private int index;

    /// <summary>Can be changed on the way, for the actors still to come.</summary>
    public Vector3 Center { get; set; } = center;

    /// <inheritdoc cref="Center"/>
    public float Radius { get; set; } = radius;

    public readonly Actor Current => roster![index];

    public readonly TouchingActors GetEnumerator() => this;

    public bool MoveNext()
    {
        while (roster is null || (index = roster.NextTouching(index + 1, Center, Radius)) < 0)
        {
            if (!cells.MoveNext())
            {
                return false;
            }

            var next = cells.Current.actors;
            (roster, index) = (next.MayTouch(Center, Radius) ? next : null, -1);
        }

        return true;
    }
}
