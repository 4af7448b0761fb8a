namespace Thornwake.Backend;

/// <summary>Notices from a spreadsheet service on the web.</summary>
/// <param name="host">A host name, which is reached over https, or a whole origin with its scheme.</param>
public sealed class WebNotices(IHttp http, string host) : INoticeSource
{
    public Task<string?> Get(string pathAndQuery)
    {
        string origin = host.Contains("://") ? host.TrimEnd('/') : $"https://{host}";
        return Uri.TryCreate(origin + pathAndQuery, UriKind.Absolute, out var address)
            ? http.GetText(address)
            : Task.FromResult<string?>(null);
    }
}

/// <summary>The notices that come with the content; nothing is sent anywhere.</summary>
public sealed class ShippedNotices : INoticeSource
{
    public Task<string?> Get(string pathAndQuery) => Task.FromResult(Assets.LoadText("notices"));
}
