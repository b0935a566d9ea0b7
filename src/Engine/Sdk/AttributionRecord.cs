namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>What the attribution stand-in keeps of an install: which install, for which app, since when.</summary>
public sealed class AttributionRecord
{
    /// <summary>The install id the record belongs to.</summary>
    public string InstallId = "";

    /// <summary>The app's identifier at the attribution service.</summary>
    public string AppGuid = "";

    /// <summary>When the install was recorded, ISO-8601 UTC.</summary>
    public string RecordedAt = "";
}
