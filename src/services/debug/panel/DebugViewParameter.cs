using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>A debug view that a controller drives with a value that outlives the view.</summary>
public abstract class DebugViewParameter<TValue> : Component
{
    public abstract void ApplyValue(TValue value);
}
