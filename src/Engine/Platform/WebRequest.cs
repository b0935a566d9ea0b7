using System.Text;
using ZombieBeanRodeo.Engine.Rendering;
using ZombieBeanRodeo.Engine.Routines;

namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>
/// One GET request in flight. Its fields change only on the main thread, all at once when it completes;
/// a routine yields it to wait for the answer.
/// </summary>
public sealed class WebRequest : IYieldInstruction
{
    internal WebRequest(string url) => Url = url;

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>True once the request has ended, either way.</summary>
    public bool IsDone { get; private set; }

    /// <summary>How it ended; <see cref="WebRequestResult.InProgress"/> until then.</summary>
    public WebRequestResult Result { get; private set; }

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>Why it failed, in words; null on success. Never holds the address.</summary>
    public string? Error { get; private set; }

    /// <summary>The body of a successful answer; empty otherwise.</summary>
    public byte[] Data { get; private set; } = [];

    /// <summary>What the request's reader made of the body, read off the main thread.</summary>
    public object? Content { get; private set; }

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Data);

    /// <summary>The picture of a picture download; null when it failed.</summary>
    public Texture? Texture => Content as Texture;

    /// <inheritdoc />
    public bool KeepWaiting => !IsDone;

    /// <summary>Raised on the main thread when the request ends, for callers that are not routines.</summary>
    public event Action<WebRequest>? Completed;

    internal void Complete(WebRequestResult result, int responseCode, string? error, byte[] data, object? content)
    {
        Result = result;
        ResponseCode = responseCode;
        Error = error;
        Data = data;
        Content = content;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
