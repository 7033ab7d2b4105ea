using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>Keeps its object across scene changes.</summary>
public sealed class DontDestroyOnLoadObject : Component
{
    protected override void OnCreated() => Engine.Scenes.MakePersistent(Object);
}
