namespace Thornwake.Content;

/// <summary>Ties the faults that rigs report to the source that caused them.</summary>
internal static class RigErrors
{
    public static T Blame<T>(this Location at, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (FormatException error)
        {
            throw new ContentException(at, error.Message);
        }
    }
}
