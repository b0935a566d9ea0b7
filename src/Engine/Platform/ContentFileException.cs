namespace ZombieBeanRodeo.Engine.Platform;

/// <summary>A content file that cannot be used: missing, empty, not a plain file, or named outside the content folder.</summary>
public sealed class ContentFileException(string message) : IOException(message);
