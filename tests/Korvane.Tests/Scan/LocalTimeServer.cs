/*
 * Answers HTTP requests over a raw socket so that tests can exercise a real network client without
 * leaving the machine. The factory methods choose between a fixed reply and silence, and the
 * constructor starts listening and runs ServeAsync in the background. That loop hands each
 * accepted connection to AnswerAsync, which reads the request, counts it, and then replies or
 * waits for the client to leave. The counters and the stop token are shared between these tasks
 * and the test.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Korvane.Tests.Scan;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one status and body, or holds
/// the connection without answering. It stops when disposed.
/// </summary>
internal sealed class LocalTimeServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly int _status;
    private readonly string? _body;
    /// <summary>
    /// Connections are answered on separate tasks, so both counters are raised with Interlocked and
    /// read with Volatile.
    /// </summary>
    private int _requests;
    private int _dropped;

    private LocalTimeServer(int status, string? body)
    {
        _status = status;
        _body = body;
        // Start must come before Address is built, because the real port is known only once the
        // socket is bound.
        _listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");
        _loop = Task.Run(ServeAsync);
    }

    public Uri Address { get; }

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Held requests whose client went away.</summary>
    public int Dropped => Volatile.Read(ref _dropped);

    public string? LastRequestLine { get; private set; }

    public static LocalTimeServer Replying(int status, string body) => new(status, body);

    /// <summary>Reads the request and never answers.</summary>
    public static LocalTimeServer Hanging() => new(0, null);

    /// <summary>An address on which nothing listens: the connection is refused.</summary>
    public static Uri RefusingAddress()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    public void Dispose()
    {
        // Cancelling ends the pending accept and the held reads. The token source is disposed last
        // because the loop still uses its token.
        _stop.Cancel();
        _listener.Stop();
        _loop.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task ServeAsync()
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

            // Not awaited, so a held connection does not keep the next client from being accepted.
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                LastRequestLine = await reader.ReadLineAsync(_stop.Token);
                // Skips the headers up to the blank line; a null line, when the client closes
                // early, ends the loop too.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(_stop.Token)))
                {
                }

                Interlocked.Increment(ref _requests);
                if (_body is null)
                {
                    // Nothing more comes from the client; the read ends when it closes the connection.
                    while (await stream.ReadAsync(new byte[1], _stop.Token) > 0)
                    {
                    }

                    Interlocked.Increment(ref _dropped);
                    return;
                }

                byte[] body = Encoding.UTF8.GetBytes(_body);
                // Content-Length counts UTF-8 bytes, not characters, so a body outside ASCII still
                // arrives whole.
                string head = $"HTTP/1.1 {_status} Status\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
            }
        }
    }
}
