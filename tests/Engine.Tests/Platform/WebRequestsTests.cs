/*
 * Runs WebRequests against a raw local server that can give broken, oversized or endless answers.
 * A test registers an answer for a path, starts a request and then steps the headless host until
 * the request is done, because results arrive while frames run. It then checks the result kind,
 * the status code and the content. Other tests cover addresses refused before any connection,
 * readers that throw, and picture downloads with limits on size and format.
 */
using ZombieBeanRodeo.Engine.Hosting;
using ZombieBeanRodeo.Engine.Platform;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Tests.Shared;

namespace ZombieBeanRodeo.Engine.Tests.Platform;

public sealed class WebRequestsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RawHttpServer _server = new();

    public WebRequestsTests()
    {
        // The one second timeout ends the stalled answers soon, and the 64 KiB limit is far below
        // the 10 MB bodies, so both failures can be reached quickly.
        _host.Runtime.Web = new WebRequests(_host.Runtime.MainThread) { Timeout = TimeSpan.FromSeconds(1), MaxBodyBytes = 64 * 1024 };
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The last value is the status code to expect. It stays 200 when the headers arrived but the
    /// body was too long or never ended, and is 0 when no valid status line came. Redirects are not
    /// followed: they end as protocol errors with their own code.
    /// </summary>
    public static TheoryData<string, object, WebRequestResult, int> HostileAnswers => new()
    {
        { "ok", RawHttpServer.Http(200, "hello"), WebRequestResult.Success, 200 },
        { "server error", RawHttpServer.Http(500, "boom"), WebRequestResult.ProtocolError, 500 },
        { "redirect to a file", RawHttpServer.Http(302, "", "text/plain", "Location: file:///etc/passwd"), WebRequestResult.ProtocolError, 302 },
        { "redirect to the web", RawHttpServer.Http(301, "", "text/plain", "Location: http://example.com/"), WebRequestResult.ProtocolError, 301 },
        { "10 MB with a length", RawHttpServer.Http(200, new byte[10 * 1024 * 1024]), WebRequestResult.ConnectionError, 200 },
        { "10 MB without a length", RawHttpServer.Unsized(10 * 1024 * 1024), WebRequestResult.ConnectionError, 200 },
        { "never finishes", new RawHttpServer.Stalled(System.Text.Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 1000\r\n\r\nabc")), WebRequestResult.ConnectionError, 200 },
        { "no headers ever", new RawHttpServer.Stalled([]), WebRequestResult.ConnectionError, 0 },
        { "not HTTP at all", System.Text.Encoding.ASCII.GetBytes("\u0001\u0002 garbage garbage\r\n\r\n"), WebRequestResult.ConnectionError, 0 },
    };

    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public void Every_answer_ends_the_request_while_frames_keep_running(string name, object answer, WebRequestResult expected, int status)
    {
        _server.On("/x", answer);
        var request = _host.Runtime.Web.Get(_server.Url("/x"));
        var frames = 0;

        Assert.True(_host.StepUntil(() => { frames++; return request.IsDone; }), name);

        Assert.Equal(expected, request.Result);
        Assert.Equal(status, request.ResponseCode);
        // Error must be null for success and set for every other result.
        Assert.Equal(expected == WebRequestResult.Success, request.Error is null);
        Assert.True(frames > 1, "the request finished inside the frame that sent it");
        if (expected != WebRequestResult.Success)
        {
            // Bytes that came before a failure, such as the "abc" of the stalled answer, must not
            // be handed out.
            Assert.Empty(request.Data);
        }
    }

    [Fact]
    public void The_body_and_its_reading_arrive_on_the_main_thread()
    {
        _server.On("/text", RawHttpServer.Http(200, "héllo"));
        // The test thread steps the host, so it plays the main thread here.
        var mainThread = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so the final check also fails if Completed is never
        // raised.
        var completedOn = -1;
        var request = _host.Runtime.Web.Get(_server.Url("/text"), bytes => bytes.Length);
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        Assert.True(_host.StepUntil(() => request.IsDone));

        Assert.Equal("héllo", request.Text);
        // The "é" takes two bytes in UTF-8, so the reader sees six bytes for five characters.
        Assert.Equal(6, request.Content);
        Assert.Equal(mainThread, completedOn);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/page")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("")]
    public void Addresses_that_are_not_web_addresses_are_never_asked(string url)
    {
        var request = _host.Runtime.Web.Get(url);

        // The server's connection count is read only after some frames have run, giving a wrongly
        // queued request the chance to go out.
        _host.Step(2);

        Assert.True(request.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(0, _server.Connections);
    }

    [Fact]
    public void A_reader_that_throws_is_a_failed_request_not_a_crash()
    {
        _server.On("/json", RawHttpServer.Http(200, "{ not json"));
        // The download itself succeeds with 200; the JsonException thrown by this reader must
        // become the request's result and not be counted as a logged exception.
        var request = _host.Runtime.Web.Get(_server.Url("/json"), bytes => System.Text.Json.JsonSerializer.Deserialize<int[]>(bytes));

        Assert.True(_host.StepUntil(() => request.IsDone));

        Assert.Equal(WebRequestResult.DataProcessingError, request.Result);
        Assert.Null(request.Content);
        Assert.Equal(0, EngineLog.ExceptionCount);
    }

    /// <summary>
    /// At four bytes a pixel, 60000 by 60000 would unpack to 14.4 GB. The 4096 by 16 picture has
    /// few pixels, so it shows that a long side alone is enough for refusal. The 3 MB case has a
    /// modest header but too many bytes behind it.
    /// </summary>
    public static TheoryData<string, byte[], bool> Pictures => new()
    {
        { "a small PNG", PngWriter.Encode(2, 3, new byte[2 * 3 * 4]), true },
        { "a PNG header claiming 60000 pixels a side", ClaimedSizePng.Make(60000, 60000), false },
        { "a PNG header claiming 4096 pixels wide", ClaimedSizePng.Make(4096, 16), false },
        { "a JPEG-like blob", [0xFF, 0xD8, 0xFF, 0xE0, .. new byte[100]], false },
        { "3 MB", [.. ClaimedSizePng.Make(16, 16), .. new byte[3 * 1024 * 1024]], false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_downloads_take_only_small_PNGs(string name, byte[] body, bool accepted)
    {
        // Each body is served as image/png, so the declared type cannot be what tells the cases
        // apart.
        _server.On("/p.png", RawHttpServer.Http(200, body, "image/png"));
        var request = _host.Runtime.Web.GetTexture(_server.Url("/p.png"));

        Assert.True(_host.StepUntil(() => request.IsDone), name);

        Assert.Equal(accepted, request.Texture != null);
        Assert.Equal(accepted, request.Result == WebRequestResult.Success);
    }
}
