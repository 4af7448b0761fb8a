using System.Net;
using System.Text;

namespace Thornwake.Engine;

/// <summary>The real web, over http and https alone; whatever goes wrong with a download, it gives null and logs a line
/// that says why.</summary>
/// <param name="patience">How long a whole download may take, redirects and body included; 20 seconds if null.</param>
public sealed class WebHttp(TimeSpan? patience = null) : IHttp
{
    private const int LargestAnswer = 4 << 20;
    private const int MostRedirects = 5;

    private readonly TimeSpan patience = patience ?? TimeSpan.FromSeconds(20);

    // Even setting up a request can block on proxy and name look-ups, so all of it leaves the caller's thread.
    public Task<string?> GetText(Uri asked) => Task.Run(async () =>
    {
        var address = asked;
        try
        {
            using var deadline = new CancellationTokenSource(patience);
            using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
            {
                Timeout = Timeout.InfiniteTimeSpan,
            };
            for (int hop = 0; hop <= MostRedirects && IsWeb(address); hop++)
            {
                using var answer = await client.GetAsync(
                    address, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
                if (IsRedirect(answer.StatusCode) && answer.Headers.Location is { } next)
                {
                    address = new Uri(address, next);
                }
                else if (answer.StatusCode != HttpStatusCode.OK)
                {
                    return Failed($"the answer was {(int)answer.StatusCode} {answer.ReasonPhrase}");
                }
                else
                {
                    return await Read(answer.Content, deadline.Token) ??
                        Failed($"the answer was longer than {LargestAnswer} bytes");
                }
            }

            return Failed(IsWeb(address) ? "it was sent on too often" : $"it was sent on to {address.Scheme}");
        }
        catch (Exception error)
        {
            // A host can make anything fail, down to the address it sends us on to; it only ever costs the notices. A
            // fault of ours is told apart from the web's, though it costs no more.
            bool isWeb = error is HttpRequestException or OperationCanceledException or IOException or UriFormatException;
            return Failed($"{error.GetType().Name}: {error.Message}", isWeb ? LogLevel.Info : LogLevel.Error);
        }

        string? Failed(string why, LogLevel level = LogLevel.Info)
        {
            // The path alone: the query may carry a document's key.
            var shown = asked.IsAbsoluteUri ? asked.GetLeftPart(UriPartial.Path) : asked.OriginalString;
            string line = $"Download of {shown} failed: {why}.";
            if (level == LogLevel.Error)
            {
                Log.Error(line);
            }
            else
            {
                Log.Info(line);
            }

            return null;
        }
    });

    private static bool IsWeb(Uri address) => address.IsAbsoluteUri && address.Scheme is "http" or "https";

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or
        HttpStatusCode.Found or HttpStatusCode.SeeOther or
        HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>The body as text, or null if it is longer than <see cref="LargestAnswer"/> bytes.</summary>
    private static async Task<string?> Read(HttpContent content, CancellationToken deadline)
    {
        if (content.Headers.ContentLength > LargestAnswer)
        {
            return null;
        }

        await using var stream = await content.ReadAsStreamAsync(deadline);
        var body = new MemoryStream();
        var buffer = new byte[1 << 16];
        while (await stream.ReadAsync(buffer, deadline) is > 0 and var count)
        {
            if (body.Length + count > LargestAnswer)
            {
                return null;
            }

            body.Write(buffer, 0, count);
        }

        body.Position = 0;
        using var text = new StreamReader(body, EncodingOf(content.Headers.ContentType?.CharSet));
        return await text.ReadToEndAsync(deadline);
    }

    /// <summary>The declared encoding if there is such a thing, else UTF-8; bytes it cannot read become U+FFFD.</summary>
    private static Encoding EncodingOf(string? name)
    {
        try
        {
            return Encoding.GetEncoding(name?.Trim('"', ' ') ?? "utf-8");
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return Encoding.UTF8;
        }
    }
}
