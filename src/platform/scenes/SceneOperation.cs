namespace Merrowin.Platform.Scenes;

/// <summary>A scene load or unload in progress; done in a later frame.</summary>
public sealed class SceneOperation(string sceneName) : IOperation
{
    public string SceneName { get; } = sceneName;

    public bool IsDone { get; private set; }

    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
