namespace Merrowin.DebugPanel;

/// <summary>
/// Holds a value for a view that may come and go, and hands it to the live view at each change. It starts at the
/// view's own resting value, since the option that would set it is never initialised.
/// </summary>
public abstract class DebugViewParameterController<TInstance, TValue>(TValue initial) where TInstance : DebugViewParameter<TValue>
{
    TInstance? instance;
    TValue value = initial;

    public TValue Value => value;

    public void SetInstance(TInstance view)
    {
        instance = view;
        Synchronize();
    }

    public void SetNewAlpha(TValue newValue)
    {
        value = newValue;
        Synchronize();
    }

    void Synchronize()
    {
        if (instance is { IsDestroyed: false })
            instance.ApplyValue(value);
    }
}
