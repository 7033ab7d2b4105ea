using Merrowin.Platform.Injection;

namespace Merrowin.Analytics.EventRouters;

/// <summary>The base of a module's analytics router: it subscribes to its signals when the container initialises it.</summary>
public abstract class AnalyticEventsRouter : IInitializable
{
    [Inject]
    public IAnalytics Analytics { get; set; } = null!;

    public virtual void Initialize() => Subscribe();

    protected abstract void Subscribe();

    protected abstract void Unsubscribe();
}
