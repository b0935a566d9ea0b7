namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>An install-attribution service: told once per launch that the game was set up, it counts each install once.</summary>
public interface IAttributionService
{
    /// <summary>
    /// Reports the install <paramref name="installId"/> of the app <paramref name="appGuid"/>; true when this
    /// call recorded it, false when it was recorded before or could not be. Never throws for a file problem.
    /// </summary>
    bool RecordInstall(string installId, string appGuid);
}
