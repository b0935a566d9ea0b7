using System.Net;
using ZombieBeanRodeo.Engine.Rendering;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// GET requests run off the frame loop with one time-out for the whole answer and a cap on the body;
/// each result is handed back on the main thread. Only absolute http and https addresses are asked,
/// and redirects are not followed, so an answer can never send the game to another scheme or host.
/// </summary>
public sealed class WebRequests
{
    /// <summary>The largest picture download, in bytes.</summary>
    public const int MaxPictureBytes = 2 * 1024 * 1024;

    /// <summary>The widest and tallest picture a download may be.</summary>
    public const int MaxPicturePixels = 2048;

    private readonly MainThreadQueue _mainThread;
    private readonly Lazy<HttpClient> _client;

    /// <summary>A service whose results are handed back through <paramref name="mainThread"/>.</summary>
    public WebRequests(MainThreadQueue mainThread)
    {
        _mainThread = mainThread;
        _client = new Lazy<HttpClient>(CreateClient);
    }

    /// <summary>The longest a request may take from sending to the last byte of its body.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The longest body a text request takes; a longer one fails.</summary>
    public int MaxBodyBytes { get; init; } = 256 * 1024;

    /// <summary>Starts a GET of <paramref name="url"/>; the body is kept as bytes and text.</summary>
    public WebRequest Get(string url) => Send(url, MaxBodyBytes, null);

    /// <summary>
    /// Starts a GET whose body <paramref name="read"/> turns into <see cref="WebRequest.Content"/> off the
    /// main thread; whatever it throws makes a <see cref="WebRequestResult.DataProcessingError"/>.
    /// </summary>
    public WebRequest Get(string url, Func<byte[], object?> read, int? maxBodyBytes = null) =>
        Send(url, maxBodyBytes ?? MaxBodyBytes, read);

    /// <summary>Starts a picture download: a PNG of at most 2 MB and 2048 pixels a side, else a failure.</summary>
    public WebRequest GetTexture(string url) =>
        Send(url, MaxPictureBytes, bytes => ReadPicture(bytes, Path.GetFileNameWithoutExtension(new Uri(url).AbsolutePath)));

    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && address.Host.Length > 0;

    /// <summary>A downloaded PNG as a texture; throws <see cref="InvalidDataException"/> for anything else or anything too big.</summary>
    public static Texture ReadPicture(byte[] bytes, string name)
    {
        var texture = Texture.FromPngBytes(bytes, name);
        // The header's size bounds what decoding may allocate, so a small file cannot claim a huge picture.
        if (texture.Width > MaxPicturePixels || texture.Height > MaxPicturePixels)
        {
            throw new InvalidDataException($"\"{name}\" is {texture.Width}x{texture.Height}, over {MaxPicturePixels} pixels a side.");
        }
        return texture;
    }

    private WebRequest Send(string url, int maxBodyBytes, Func<byte[], object?>? read)
    {
        var request = new WebRequest(url);
        var ticket = _mainThread.Reserve();
        if (!IsWebAddress(url))
        {
            _mainThread.Post(ticket, () => request.Complete(WebRequestResult.ConnectionError, 0, "Only absolute http and https addresses are requested.", [], null));
            return request;
        }
        var client = _client.Value;
        Task.Run(() => RunAsync(client, request, ticket, maxBodyBytes, read));
        return request;
    }

    private async Task RunAsync(HttpClient client, WebRequest request, long ticket, int maxBodyBytes, Func<byte[], object?>? read)
    {
        var result = WebRequestResult.ConnectionError;
        var status = 0;
        string? error = null;
        byte[] data = [];
        object? content = null;
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            using var answer = await client.GetAsync(request.Url, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            status = (int)answer.StatusCode;
            if (!answer.IsSuccessStatusCode)
            {
                result = WebRequestResult.ProtocolError;
                error = $"HTTP {status} {answer.ReasonPhrase}";
            }
            else
            {
                data = await ReadBodyAsync(answer, maxBodyBytes, timeout.Token).ConfigureAwait(false);
                (result, content, error) = ReadContent(data, read);
            }
        }
        catch (OperationCanceledException)
        {
            error = $"No complete answer within {Timeout.TotalSeconds:0.#} s.";
        }
        catch (Exception e)
        {
            // Every request must end, or a routine waiting on it would wait for good.
            error = e.Message;
        }
        if (result != WebRequestResult.Success)
        {
            data = [];
        }
        _mainThread.Post(ticket, () => request.Complete(result, status, error, data, content));
    }

    private static (WebRequestResult, object?, string?) ReadContent(byte[] data, Func<byte[], object?>? read)
    {
        if (read is null)
        {
            return (WebRequestResult.Success, null, null);
        }
        try
        {
            return (WebRequestResult.Success, read(data), null);
        }
        catch (Exception e)
        {
            // Whatever the server sent, a body that does not read is the request's failure, not the game's.
            return (WebRequestResult.DataProcessingError, null, e.Message);
        }
    }

    private static async Task<byte[]> ReadBodyAsync(HttpResponseMessage answer, int maxBodyBytes, CancellationToken cancel)
    {
        if (answer.Content.Headers.ContentLength > maxBodyBytes)
        {
            throw new InvalidDataException($"The answer is {answer.Content.Headers.ContentLength} bytes, over the {maxBodyBytes} allowed.");
        }
        await using var stream = await answer.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            // Without a length the cap is checked as the bytes come, so a endless body stops here.
            if (body.Length + read > maxBodyBytes)
            {
                throw new InvalidDataException($"The answer is over the {maxBodyBytes} bytes allowed.");
            }
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    private HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
            ConnectTimeout = Timeout,
            UseCookies = false,
        };
        return new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }
}
