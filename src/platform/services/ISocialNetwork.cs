namespace Merrowin.Platform.Services;

/// <summary>The social-network service: app events and purchases of a signed-in or anonymous player.</summary>
public interface ISocialNetwork
{
    /// <summary>Whether the service's settings hold an application id it can start with.</summary>
    bool HasValidAppId { get; }

    bool IsInitialized { get; }

    /// <summary>The user id of the current access token; none when nobody is signed in.</summary>
    string? CurrentUserId { get; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> is called in a later frame.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Reports that the application was opened.</summary>
    void ActivateApp();

    void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters);
}
