using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thornwake.Tests;

/// <summary>A web server on a free port of 127.0.0.1 that answers each request with the bytes that a test writes.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopped = new();

    /// <param name="answer">Gets the request's path and writes the whole answer, status line and headers too.</param>
    public LoopbackServer(Func<string, Stream, CancellationToken, Task> answer)
    {
        listener.Start();
        _ = Task.Run(async () =>
        {
            while (!stopped.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stopped.Token);
                _ = Task.Run(async () =>
                {
                    using (client)
                    {
                        try
                        {
                            var stream = client.GetStream();
                            await answer(ReadRequest(stream), stream, stopped.Token);
                        }
                        catch (Exception error) when (error is IOException or OperationCanceledException)
                        {
                            // The client gave up, as it should with some of these answers.
                        }
                    }
                });
            }
        });
    }

    public string Origin => $"http://{listener.LocalEndpoint}";

    public static byte[] Answer(string status, string headers = "", string body = "") =>
        Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n{headers}\r\n{body}");

    public void Dispose()
    {
        stopped.Cancel();
        listener.Stop();
    }

    /// <summary>The path of the request line; the headers after it are passed over.</summary>
    private static string ReadRequest(Stream stream)
    {
        var reader = new StreamReader(stream, leaveOpen: true);
        string path = reader.ReadLine()?.Split(' ') is [_, var target, ..] ? target : "";
        while (reader.ReadLine() is { Length: > 0 })
        {
        }

        return path;
    }
}
