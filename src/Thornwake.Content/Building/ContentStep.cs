namespace Thornwake.Content;

/// <summary>Builds one kind of source. Every subclass in this program is found, and runs on many threads at once.</summary>
public abstract class ContentStep
{
    /// <summary>The sources it builds, as <see cref="Glob"/> patterns; the most precise pattern of any step wins.</summary>
    public abstract string[] Sources { get; }

    /// <summary>
    /// For a slow step, the C# folders or files below src/ that its output depends on, such as "Thornwake.Content/Sound".
    /// Its results are then kept until that code or the expanded source changes.
    /// </summary>
    public virtual string[] CachedByCode => [];

    /// <exception cref="ContentException">The source is wrong.</exception>
    public abstract void Build(BuildJob job);
}
