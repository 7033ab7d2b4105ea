using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorlyn.Tavrin.Tests.Configs;

/// <summary>
/// A real HTTP server on loopback that answers every request with what <c>respond</c> gives; an answer that is
/// never given leaves the request hanging until the server is disposed.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<Task<byte[]>> respond;
    int requests;

    public LoopbackServer(Func<Task<byte[]>> respond)
    {
        this.respond = respond;
        listener.Start();
        // On the pool, so that no main-thread context of a game booted earlier on this thread holds its work.
        _ = Task.Run(Serve);
    }

    public LoopbackServer(byte[] answer) : this(() => Task.FromResult(answer))
    {
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote-config.json";

    public int Requests => Volatile.Read(ref requests);

    /// <summary>An address on which nothing listens, so the connection is refused.</summary>
    public static string RefusingUrl()
    {
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        return $"http://127.0.0.1:{port}/remote-config.json";
    }

    public static byte[] Answer(string body, int status = 200, bool withLength = true)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var length = withLength ? $"Content-Length: {bytes.Length}\r\n" : "";
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {(status == 200 ? "OK" : "Internal Server Error")}\r\nContent-Type: application/json\r\n{length}Connection: close\r\n\r\n");
        return [.. head, .. bytes];
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    async Task Serve()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Handle(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[4096];
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                        return;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                Interlocked.Increment(ref requests);
                var answer = await respond().WaitAsync(stop.Token);
                await stream.WriteAsync(answer, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client gave up or the server stopped.
            }
        }
    }
}
