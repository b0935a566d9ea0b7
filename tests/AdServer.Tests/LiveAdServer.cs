/*
 * Starts the ad server inside the test process and keeps what it logs and reads. xUnit awaits
 * InitializeAsync before the first test of a class and DisposeAsync after the last. Requests are
 * handled on other threads, so both records are concurrent queues.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Logging;
using ZombieBeanRodeo.Engine.Sdk;

namespace ZombieBeanRodeo.AdServer.Tests;

/// <summary>The real ad server on a free loopback port with a key of its own, its log and the descriptors it read.</summary>
public sealed class LiveAdServer : IAsyncLifetime
{
    /// <summary>
    /// Static, so tests reach it without an instance and every fixture's server uses the same keys.
    /// </summary>
    public static readonly HouseBannerCipher Cipher = new(Encoding.UTF8.GetBytes("test-key-not-the-shipped-one-32c"), Enumerable.Range(1, 32).Select(i => (byte)i).ToArray());

    private WebApplication? _app;

    public ConcurrentQueue<HouseBannerDescriptor> Descriptors { get; } = new();

    public ConcurrentQueue<string> Log { get; } = new();

    /// <summary>
    /// Redirects are not followed, so a test sees the server's own answer.
    /// </summary>
    public HttpClient Client { get; } = new(new HttpClientHandler { AllowAutoRedirect = false });

    public string Address { get; private set; } = "";

    public async Task InitializeAsync()
    {
        var options = new AdServerOptions { Cipher = Cipher, DescriptorRead = Descriptors.Enqueue, LogTo = new QueueLogger(Log) };
        _app = AdServerApp.Create(["--urls", "http://127.0.0.1:0"], options);
        await _app.StartAsync();
        // Port 0 lets the system pick a free port, so the real address is known only after the
        // start.
        Address = _app.Urls.Single();
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        // Still null if creating the server failed.
        if (_app != null)
        {
            await _app.DisposeAsync();
        }
    }

    /// <summary>
    /// Provider and logger in one: every category gets this same object, and only the formatted
    /// message is kept.
    /// </summary>
    private sealed class QueueLogger(ConcurrentQueue<string> lines) : ILoggerProvider, ILogger
    {
        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue(formatter(state, exception));

        public void Dispose()
        {
        }
    }
}
