using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Canvas;

/// <summary>Fades a subtree and decides whether its controls take the pointer.</summary>
public sealed class CanvasGroup : Component
{
    internal float alpha = 1;
    internal bool interactable = true;
    internal bool blocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether controls below answer the pointer; they still block it from what lies under them.</summary>
    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Whether the subtree takes the pointer at all; when false the pointer passes through to what is under it.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => blocksRaycasts = value;
    }
}
