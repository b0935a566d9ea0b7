namespace ZombieBeanRodeo.Authoring;

/// <summary>One line of the asset list.</summary>
public sealed record AssetRecord(
    string File,
    string Kind,
    string Description,
    string Format,
    long Bytes,
    string Made,
    string Command,
    string Licence,
    float? PixelsPerUnit = null,
    float[]? Pivot = null,
    string? Border = null);
