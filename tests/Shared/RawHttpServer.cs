using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ZombieBeanRodeo.Tests.Shared;

/// <summary>
/// A loopback server that answers every connection with raw bytes chosen per path, so a test can send
/// what no well-behaved server would: garbage, huge bodies, wrong statuses, an answer that never ends.
/// </summary>
internal sealed class RawHttpServer : IDisposable
{
    /// <summary>An answer that sends its bytes and then holds the connection open without finishing.</summary>
    public sealed record Stalled(byte[] Start);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Dictionary<string, object> _answers = new();
    private int _connections;

    public RawHttpServer()
    {
        _listener.Start();
        _ = AcceptAsync();
    }

    /// <summary>Every request's target, path and query, in the order they came.</summary>
    public ConcurrentQueue<string> Targets { get; } = new();

    /// <summary>Connections taken so far.</summary>
    public int Connections => Volatile.Read(ref _connections);

    /// <summary>The address of <paramref name="path"/> on this server.</summary>
    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>Answers <paramref name="path"/> with <paramref name="answer"/>: raw bytes or a <see cref="Stalled"/> start.</summary>
    public RawHttpServer On(string path, object answer)
    {
        lock (_answers)
        {
            _answers[path] = answer;
        }
        return this;
    }

    /// <summary>A whole HTTP/1.1 answer with a length.</summary>
    public static byte[] Http(int status, byte[] body, string contentType = "text/plain", params string[] headers)
    {
        var head = new StringBuilder($"HTTP/1.1 {status} Status\r\nContent-Type: {contentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n");
        foreach (var header in headers)
        {
            head.Append(header).Append("\r\n");
        }
        head.Append("\r\n");
        return [.. Encoding.ASCII.GetBytes(head.ToString()), .. body];
    }

    /// <summary>A whole HTTP/1.1 answer of UTF-8 text.</summary>
    public static byte[] Http(int status, string body, string contentType = "text/plain", params string[] headers) =>
        Http(status, Encoding.UTF8.GetBytes(body), contentType, headers);

    /// <summary>An answer without a length that streams <paramref name="bytes"/> of body and closes.</summary>
    public static byte[] Unsized(int bytes) =>
        [.. Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n"), .. new byte[bytes]];

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            Interlocked.Increment(ref _connections);
            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadPathAsync(stream);
                object? answer;
                lock (_answers)
                {
                    answer = _answers.GetValueOrDefault(path ?? "") ?? Http(404, "not here");
                }
                switch (answer)
                {
                    case byte[] bytes:
                        await stream.WriteAsync(bytes, _stop.Token);
                        break;
                    case Stalled stalled:
                        await stream.WriteAsync(stalled.Start, _stop.Token);
                        await Task.Delay(Timeout.Infinite, _stop.Token);
                        break;
                }
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // The client gave up, or the test is over.
            }
        }
    }

    private async Task<string?> ReadPathAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        while (!head.ToString().Contains("\r\n\r\n"))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
            {
                break;
            }
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        var parts = head.ToString().Split(' ', 3);
        if (parts.Length >= 2)
        {
            Targets.Enqueue(parts[1]);
        }
        // Answers are chosen by path; the query is the client's business.
        return parts.Length >= 2 ? parts[1].Split('?')[0] : null;
    }
}
