/*
 * Checks how a sheet of notices gets from its source into the manager's lists per language, and
 * that a failing source costs no more than the notices. The web cases run WebNotices against a
 * loopback server through WatchedHttp, which hands the running download to the test. They wait for
 * that task to complete and then settle the game before looking at the lists.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Thornwake.Backend;

namespace Thornwake.Tests;

public sealed class NoticeTests
{
    [Fact]
    public void Without_a_host_the_shipped_sheet_is_served_in_both_languages()
    {
        using var game = new TestGame();

        game.Settle();

        Assert.All(gamemanager.supportLanguage, language => Assert.NotEmpty(game.Manager.noticeTokens[language]));
    }

    [Theory]
    [InlineData("200 OK", 1)]
    [InlineData("404 Not Found", 0)]
    public void A_host_is_asked_over_http_and_frames_go_on_while_it_is_silent(string status, int notices)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Task? download = null;
        using var game = new TestGame(services: services => services with
        {
            Deployment = new() { NoticeDocumentId = "doc-1" },
            Notices = new WebNotices(new WatchedHttp(task => download = task), $"http://{server.LocalEndpoint}"),
        });

        using var client = server.AcceptTcpClient();
        string? request = new StreamReader(client.GetStream()).ReadLine();
        // The server has read the request but not answered, so a download that blocked the game
        // loop would hang here.
        game.Step(30);
        Assert.Equal("GET /spreadsheets/d/doc-1/export?format=tsv&gid=0 HTTP/1.1", request);

        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\n\r\nT_Korean\tC_Korean\n제목\t내용"));
        // The answer carries no Content-Length, so its body ends when the sending side is shut
        // down; without this the download would go on waiting.
        client.Client.Shutdown(SocketShutdown.Send);
        Assert.True(SpinWait.SpinUntil(() => download!.IsCompleted, TimeSpan.FromSeconds(30)));
        game.Settle();

        // For the 404 case Repeat gives an empty sequence, so the same comparison also proves that
        // no notice came through.
        Assert.Equal(
            Enumerable.Repeat(new NoticeToken("제목", "내용"), notices),
            game.Manager.noticeTokens.Values.SelectMany(list => list));
    }

    [Theory]
    [InlineData("302 Found\r\nLocation: file:///etc/passwd", 0)]
    [InlineData("302 Found\r\nLocation: data:text/plain,T_English", 0)]
    [InlineData("500 Internal Server Error", 0)]
    [InlineData("200 OK", NoticeToken.MostPerLanguage)]
    public void A_hostile_host_costs_at_most_the_notices(string answer, int notices)
    {
        // Half a million rows of four characters make a body of about 2 MB, far more rows than one
        // language keeps.
        string sheet = "Title_English\tContent_English\n" + string.Concat(Enumerable.Repeat("a\tb\n", 500_000));
        using var server = new LoopbackServer((_, client, stopped) =>
            client.WriteAsync(LoopbackServer.Answer(answer, body: sheet), stopped).AsTask());
        Task? download = null;
        using var game = new TestGame(services: services => services with
        {
            Notices = new WebNotices(new WatchedHttp(task => download = task), server.Origin),
        });

        Assert.True(SpinWait.SpinUntil(() => download?.IsCompleted == true, TimeSpan.FromSeconds(30)));
        game.Settle();

        // A language that got no notices may have no list at all, which counts as 0 here.
        Assert.Equal(notices, game.Manager.noticeTokens.GetValueOrDefault(SystemLanguage.English)?.Count ?? 0);
    }

    [Fact]
    public void A_source_that_fails_costs_the_notices_and_leaves_a_line_that_names_its_fault()
    {
        using var game = new TestGame(services: services => services with { Notices = new FailingNotices() });

        game.Settle();

        Assert.Empty(game.Manager.noticeTokens.Values.SelectMany(list => list));
        Assert.Single(game.TakeErrors(), line => line.Contains("InvalidOperationException: No sheet here"));
    }

    [Fact]
    public void A_sheet_is_cut_to_its_count_with_each_text_whole_and_a_quote_reaches_no_further_than_its_cell()
    {
        Dictionary<SystemLanguage, List<NoticeToken>> notices = [];
        string huge = new('가', 10_000);

        // The first row opens a quote that is never closed, and the second holds bare quotes. Had
        // a quote been able to span tabs or line ends, the cells after it would have merged. The
        // last rows are twice the limit, so the count has to be cut.
        NoticeToken.ReadSheet(
            "Title_English\tContent_English\tTitle_Korean\tContent_Korean\n" +
            $"\"Open\tquote\t{huge}\t{huge}\n" + "\"\"\t\"\n" +
            string.Concat(Enumerable.Repeat("a\tb\t\t\n", 2 * NoticeToken.MostPerLanguage)),
            notices);

        Assert.Equal([new("\"Open", "quote"), new("\"\"", "\""), new("a", "b")], notices[SystemLanguage.English][..3]);
        Assert.Equal(NoticeToken.MostPerLanguage, notices[SystemLanguage.English].Count);
        // The later rows have empty or missing Korean cells and add nothing, so the long row
        // stands alone, with its 10,000 characters uncut.
        Assert.Equal(new NoticeToken(huge, huge), notices[SystemLanguage.Korean].Single());
    }

    private sealed class FailingNotices : INoticeSource
    {
        public Task<string?> Get(string pathAndQuery) =>
            Task.FromException<string?>(new InvalidOperationException("No sheet here"));
    }

    private sealed class WatchedHttp(Action<Task> started) : IHttp
    {
        public Task<string?> GetText(Uri address)
        {
            // Caller and test get the same task, so waiting on it waits for the download the game
            // itself uses.
            var download = new WebHttp().GetText(address);
            started(download);
            return download;
        }
    }
}
