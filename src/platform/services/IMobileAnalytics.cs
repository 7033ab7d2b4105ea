namespace Merrowin.Platform.Services;

/// <summary>The mobile analytics service: events with typed parameters, in order, and user properties.</summary>
public interface IMobileAnalytics
{
    /// <summary>The service's standard event of an application start.</summary>
    const string AppOpenEvent = "app_open";

    /// <summary>The service's standard event of an advertising campaign's details.</summary>
    const string CampaignDetailsEvent = "campaign_details";

    /// <summary>The service's standard parameter naming a campaign.</summary>
    const string CampaignParameter = "campaign";

    /// <summary>The service's standard parameter naming a traffic source.</summary>
    const string SourceParameter = "source";

    void LogEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string value);
}
