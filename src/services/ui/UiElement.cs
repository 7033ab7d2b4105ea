using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Ui;

/// <summary>An interface element that takes pointer clicks, so that they do not fall through it.</summary>
public abstract class UiElement : Component, IPointerClickHandler
{
    public bool IsHidden { get; protected set; }

    public virtual bool IsBlockingDrag => true;

    public virtual void OnPointerClick(PointerEventData e)
    {
    }
}
