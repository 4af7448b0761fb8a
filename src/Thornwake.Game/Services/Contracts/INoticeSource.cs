namespace Thornwake.Game;

/// <summary>The spreadsheet service that publishes the notices.</summary>
public interface INoticeSource
{
    /// <summary>The body of a successful GET, or null after any failure. Never blocks and never throws.</summary>
    Task<string?> Get(string pathAndQuery);
}
