namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>Thrown when a text cannot be read as the requested plain record, or a record holds a member JSON cannot carry.</summary>
public sealed class PlainJsonException : Exception
{
    /// <summary>Creates the exception with a message that names the member at fault.</summary>
    public PlainJsonException(string message, Exception? innerException = null)
        : base(message, innerException)
    {
    }
}
