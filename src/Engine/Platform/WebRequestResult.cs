namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress = 0,
    Success = 1,

    /// <summary>No answer: refused address, no server, a time-out, a body over the cap.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with a status that is not a success (redirects included).</summary>
    ProtocolError = 3,

    /// <summary>The body arrived but could not be read as what was asked for.</summary>
    DataProcessingError = 4,
}
