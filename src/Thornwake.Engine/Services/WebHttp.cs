using System.Net;

namespace Thornwake.Engine;

/// <summary>The real web.</summary>
public sealed class WebHttp : IHttp
{
    private const int LargestAnswer = 4 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // Even setting up a request can block on proxy and name look-ups, so all of it leaves the caller's thread.
    public Task<string?> GetText(Uri address) => Task.Run(async () =>
    {
        try
        {
            using var client = new HttpClient { Timeout = Patience, MaxResponseContentBufferSize = LargestAnswer };
            using var answer = await client.GetAsync(address);
            return answer.StatusCode == HttpStatusCode.OK ? await answer.Content.ReadAsStringAsync() : null;
        }
        catch (Exception error) when (
            error is HttpRequestException or TaskCanceledException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    });
}
