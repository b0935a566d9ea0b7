namespace ZombieBeanRodeo.Engine.Sdk;

/// <summary>An analytics event service: takes named events and never fails the caller.</summary>
public interface IAnalyticsService
{
    /// <summary>Records one custom event that carries only its name.</summary>
    void CustomEvent(string eventName);
}
