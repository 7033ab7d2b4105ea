namespace Merrowin.Platform.Services;

/// <summary>
/// The social-network service on this machine: it starts in a later frame when it has an application id, nobody
/// is ever signed in, and its events go to the journal as "social". The application id is never written.
/// </summary>
public sealed class LocalSocialNetwork(AnalyticsJournal journal, string? appId, TimeProvider clock) : ISocialNetwork
{
    public const string Service = "social";
    public const string ActivateAppEvent = "activate_app";
    public const string PurchaseEvent = "purchase";

    public bool HasValidAppId => !string.IsNullOrWhiteSpace(appId);

    public bool IsInitialized { get; private set; }

    public string? CurrentUserId => null;

    public void Initialize(Action onInitialized)
    {
        if (!HasValidAppId)
            return;
        Later.Run(clock, TimeSpan.Zero, () =>
        {
            IsInitialized = true;
            onInitialized();
        });
    }

    public void ActivateApp() => journal.Write(Service, ActivateAppEvent, []);

    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters)
    {
        IEnumerable<KeyValuePair<string, object?>> values = parameters ?? new Dictionary<string, object?>();
        if (valueToSum is { } sum)
            values = values.Append(KeyValuePair.Create<string, object?>("_valueToSum", sum));
        journal.Write(Service, eventName, values);
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object?> parameters) =>
        journal.Write(Service, PurchaseEvent, parameters.Prepend(KeyValuePair.Create<string, object?>("currency", currency))
            .Prepend(KeyValuePair.Create<string, object?>("amount", amount)));
}
