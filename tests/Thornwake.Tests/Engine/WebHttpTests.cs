/*
 * Runs WebHttp.GetText against a loopback server that redirects, fails, stalls and garbles, and
 * checks that the caller gets the text or null, in bounded time, with one log line for a failure.
 * Answers maps each path to a function that writes the raw reply, put together from Send,
 * Redirect, Then and Repeat; the InlineData rows give the outcome expected for each path.
 */
using System.Text;

namespace Thornwake.Tests;

public sealed class WebHttpTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The lengths matter: /cut-short declares 100 bytes and sends 9, and /trickle would need 1000
    /// times 0.1 seconds, or 100 seconds, for its body, far past Patience. An entry runs anew for
    /// each request, so /round can send the client back to itself again and again.
    /// </summary>
    private static readonly Dictionary<string, Func<Stream, CancellationToken, Task>> Answers = new()
    {
        ["/to-file"] = Redirect("file:///etc/passwd"),
        ["/to-data"] = Redirect("data:text/plain;base64,c2hlZXQ="),
        ["/to-ftp"] = Redirect("ftp://127.0.0.1/sheet"),
        ["/to-nowhere"] = Redirect("http://[::1"),
        ["/round"] = Redirect("/round"),
        ["/to-sheet"] = Redirect("/sheet"),
        ["/sheet"] = Send("200 OK", "Content-Length: 5\r\n", "sheet"),
        ["/missing"] = Send("404 Not Found"),
        ["/broken"] = Send("500 Internal Server Error"),
        ["/empty"] = Send("200 OK", "Content-Length: 0\r\n"),
        ["/declared-too-long"] = Send("200 OK", "Content-Length: 99999999\r\n", "a"),
        ["/cut-short"] = Send("200 OK", "Content-Length: 100\r\n", "only this"),
        ["/endless"] = Repeat(Send("200 OK"), new string('a', 1 << 16), pause: 0),
        ["/trickle"] = Repeat(Send("200 OK", "Content-Length: 1000\r\n"), "a", pause: 100),
        ["/silent"] = (_, stopped) => Task.Delay(Timeout.Infinite, stopped),
        ["/odd-charset"] = Then(Send("200 OK", "Content-Type: text/plain; charset=\"no-such\"\r\n"), [65, 0xC3, 0xA9, 0xFF]),
        ["/utf16"] = Then(Send("200 OK", "Content-Type: text/plain; charset=utf-16\r\n"), Encoding.Unicode.GetBytes("가")),
    };

    [Theory]
    [InlineData("/to-file", null)]
    [InlineData("/to-data", null)]
    [InlineData("/to-ftp", null)]
    [InlineData("/to-nowhere", null)]
    [InlineData("/round", null)]
    [InlineData("/to-sheet", "sheet")]
    [InlineData("/missing", null)]
    [InlineData("/broken", null)]
    [InlineData("/empty", "")]
    [InlineData("/declared-too-long", null)]
    [InlineData("/cut-short", null)]
    [InlineData("/endless", null)]
    [InlineData("/trickle", null)]
    [InlineData("/silent", null)]
    [InlineData("/odd-charset", "Aé\uFFFD")]
    [InlineData("/utf16", "가")]
    public async Task Every_failure_is_a_null_and_only_web_redirects_are_followed(string path, string? text)
    {
        using var server = new LoopbackServer((asked, client, stopped) => Answers[asked](client, stopped));
        var started = DateTime.UtcNow;
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Log.Sink = (_, line) => lines.Enqueue(line);

        string? got = await new WebHttp(Patience).GetText(new Uri(server.Origin + path));

        // The sink is static, so it is taken down before the asserts: one that fails must not
        // leave it set for another test.
        Log.Sink = null;
        Assert.Equal(text, got);
        Assert.True(DateTime.UtcNow - started < Patience + TimeSpan.FromSeconds(3));

        // A failure says why, in one line that names the path.
        Assert.Equal(text is null ? 1 : 0, lines.Count(line => line.Contains($"{path} failed: ")));
    }

    private static Func<Stream, CancellationToken, Task> Send(string status, string headers = "", string body = "") =>
        (client, stopped) => client.WriteAsync(LoopbackServer.Answer(status, headers, body), stopped).AsTask();

    private static Func<Stream, CancellationToken, Task> Redirect(string to) => Send("302 Found", $"Location: {to}\r\n");

    /// <summary>
    /// The body is given as bytes because it must reach the client unchanged: 0xFF, for example, is
    /// not valid UTF-8 and is expected back as U+FFFD.
    /// </summary>
    private static Func<Stream, CancellationToken, Task> Then(Func<Stream, CancellationToken, Task> head, byte[] body) =>
        async (client, stopped) =>
        {
            await head(client, stopped);
            await client.WriteAsync(body, stopped);
        };

    /// <summary>Sends the text again and again until the client hangs up.</summary>
    private static Func<Stream, CancellationToken, Task> Repeat(
        Func<Stream, CancellationToken, Task> head, string text, int pause) => async (client, stopped) =>
    {
        await head(client, stopped);
        // The loop ends by an exception: the write fails once the client is gone, or stopped
        // cancels it. With a pause of 0 the delay completes at once.
        while (true)
        {
            await client.WriteAsync(Encoding.ASCII.GetBytes(text), stopped);
            await Task.Delay(pause, stopped);
        }
    };
}
