using Merrowin.Platform.Scenes;

namespace Merrowin.Ui.Faders;

/// <summary>A window's transition: plays the opening or closing and then says it has finished.</summary>
public abstract class UiFader : Component
{
    public abstract void FadeIn(Action? onFinished);

    public abstract void FadeOut(Action? onFinished);
}
