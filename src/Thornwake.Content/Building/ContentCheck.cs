namespace Thornwake.Content;

/// <summary>Looks at the content as a whole, once every source has built. Every subclass in this program is found.</summary>
public abstract class ContentCheck
{
    public abstract IEnumerable<ContentError> Run(BuiltContent content);
}
