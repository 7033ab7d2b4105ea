using Merrowin.Platform.Scenes;

namespace Merrowin.Ui;

/// <summary>A scene's interface root: where windows and pop-ups are created, and the backdrop they may get.</summary>
public sealed class UiRoot : Component
{
    internal Transform? windowsParent;
    internal Transform? popUpsParent;
    internal UiRootType type;
    internal Template<UiBackground>? back;

    public UiRootType Type => type;

    public Transform WindowsParent => windowsParent ?? Transform;

    public Transform PopUpsParent => popUpsParent ?? WindowsParent;

    public UiBackground SpawnBackground(Transform parent) =>
        Engine.Instantiate(back ?? throw new InvalidOperationException($"The interface root '{Name}' has no backdrop"), parent);
}
