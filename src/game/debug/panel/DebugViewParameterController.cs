namespace Merrowin.DebugPanel;

/// <summary>Holds a value for a view that may come and go, and hands it to the live view at each change.</summary>
public abstract class DebugViewParameterController<TInstance, TValue> where TInstance : DebugViewParameter<TValue>
{
    TInstance? instance;
    TValue value = default!;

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
