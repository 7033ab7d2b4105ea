using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>Deactivates its object when it is created: for objects that only help while a scene is assembled.</summary>
public sealed class DisableOnPlayMode : Component
{
    protected override void OnCreated() => Object.SetActive(false);
}
