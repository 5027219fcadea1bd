using System.Text;

namespace Korvane.Scan.Gacha;

/// <summary>Asks the time service for its date and time, within a time limit and reading a bounded reply.</summary>
public static class ServerTimeClient
{
    public const string Path = "Korvane/GetTime.php";

    /// <summary>The most of a reply that is read; a date and time is a few dozen bytes.</summary>
    public const int MaxReplyBytes = 4096;

    private static readonly HttpClient t_client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>How long a request may take before it counts as failed.</summary>
    public static TimeSpan TimeLimit { get; internal set; } = TimeSpan.FromSeconds(10);

    /// <summary>The reply of a GET of <see cref="Path"/> on <paramref name="address"/>; never throws, a cancel included.</summary>
    public static async Task<ServerTimeReply> GetAsync(Uri address, CancellationToken cancellation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(TimeLimit);
        try
        {
            var target = new Uri(address, Path);
            using var response = await t_client.GetAsync(target, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return ServerTimeReply.Failure($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            await using var body = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
            return ServerTimeReply.Success(await ReadBoundedAsync(body, limit.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return ServerTimeReply.Failure($"no reply within {TimeLimit.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            return ServerTimeReply.Failure("cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UriFormatException or InvalidOperationException)
        {
            return ServerTimeReply.Failure(e.Message);
        }
    }

    private static async Task<string> ReadBoundedAsync(Stream body, CancellationToken cancellation)
    {
        var buffer = new byte[MaxReplyBytes];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await body.ReadAsync(buffer.AsMemory(length), cancellation).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            length += read;
        }

        return Encoding.UTF8.GetString(buffer, 0, length);
    }
}
