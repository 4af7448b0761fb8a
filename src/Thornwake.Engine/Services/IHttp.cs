namespace Thornwake.Engine;

/// <summary>Fetches text from the web without holding up the caller.</summary>
public interface IHttp
{
    /// <summary>The body of a 200 answer, or null for any other outcome; the task never fails.</summary>
    Task<string?> GetText(Uri address);
}

/// <summary>A web that cannot be reached.</summary>
public sealed class NullHttp : IHttp
{
    public Task<string?> GetText(Uri address) => Task.FromResult<string?>(null);
}
