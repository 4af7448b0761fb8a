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
        game.Step(30);
        Assert.Equal("GET /spreadsheets/d/doc-1/export?format=tsv&gid=0 HTTP/1.1", request);

        client.GetStream().Write(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\n\r\nT_Korean\tC_Korean\n제목\t내용"));
        client.Client.Shutdown(SocketShutdown.Send);
        Assert.True(SpinWait.SpinUntil(() => download!.IsCompleted, TimeSpan.FromSeconds(30)));
        game.Settle();

        Assert.Equal(
            Enumerable.Repeat(new NoticeToken("제목", "내용"), notices),
            game.Manager.noticeTokens.Values.SelectMany(list => list));
    }

    private sealed class WatchedHttp(Action<Task> started) : IHttp
    {
        public Task<string?> GetText(Uri address)
        {
            var download = new WebHttp().GetText(address);
            started(download);
            return download;
        }
    }
}
