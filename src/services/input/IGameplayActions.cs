using Merrowin.Platform.Input;

namespace Vorlyn.Input;

/// <summary>Callbacks for every phase of the "Gameplay" map's actions.</summary>
public interface IGameplayActions
{
    void OnPointerMove(InputCallbackContext context);

    void OnTap(InputCallbackContext context);

    void OnHold(InputCallbackContext context);
}
