using System.Numerics;
using Merrowin.Platform.Input;
using SDL;
using Tavrin.Graphics;
using static SDL.SDL3;

namespace Tavrin;

/// <summary>
/// Turns SDL's mouse, touch and keyboard events into the engine's input events in game-screen pixels
/// (1080 × 1920, y up). One finger counts; the mouse events SDL makes up from touches are dropped, so a touch is
/// not also a mouse. A press holds the mouse, so a drag goes on outside the window; losing focus ends it.
/// </summary>
sealed unsafe class PointerBridge(InputSystem input, SDL_Window* window)
{
    bool mouseDown;
    SDL_FingerID? finger;

    /// <summary>
    /// The game's portrait screen in the drawable, in pixels from the bottom left: the column the renderer draws the
    /// canvas into. A point beside it maps to the game's screen extended past its edges.
    /// </summary>
    public ViewportRect Column { get; set; }

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.which != SDL_TOUCH_MOUSEID && e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                mouseDown = true;
                SDL_CaptureMouse(true);
                Post(PointerPhase.Down, FromWindow(e.button.x, e.button.y), PointerDevice.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.which != SDL_TOUCH_MOUSEID && e.button.Button == SDLButton.SDL_BUTTON_LEFT && mouseDown:
                mouseDown = false;
                SDL_CaptureMouse(false);
                Post(PointerPhase.Up, FromWindow(e.button.x, e.button.y), PointerDevice.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL_TOUCH_MOUSEID:
                Post(PointerPhase.Move, FromWindow(e.motion.x, e.motion.y), PointerDevice.Mouse);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when finger is null:
                finger = e.tfinger.fingerID;
                Post(PointerPhase.Down, FromNormalized(e.tfinger.x, e.tfinger.y), PointerDevice.Touch);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when finger == e.tfinger.fingerID:
                Post(PointerPhase.Move, FromNormalized(e.tfinger.x, e.tfinger.y), PointerDevice.Touch);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when finger == e.tfinger.fingerID:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when finger == e.tfinger.fingerID:
                finger = null;
                Post(e.Type == SDL_EventType.SDL_EVENT_FINGER_UP ? PointerPhase.Up : PointerPhase.Cancel,
                    FromNormalized(e.tfinger.x, e.tfinger.y), PointerDevice.Touch);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                LoseFocus();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !e.key.repeat:
                if (KeyOf(e.key.key) is var key and not Key.None)
                    input.Post(new KeyEvent(key, e.Type == SDL_EventType.SDL_EVENT_KEY_DOWN));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.PostText(SDL3.PtrToStringUTF8(e.text.text) ?? "");
                break;
        }
    }

    void LoseFocus()
    {
        if (mouseDown)
        {
            mouseDown = false;
            SDL_CaptureMouse(false);
            Post(PointerPhase.Cancel, input.PointerPosition, PointerDevice.Mouse);
        }
        if (finger is not null)
        {
            finger = null;
            Post(PointerPhase.Cancel, input.PointerPosition, PointerDevice.Touch);
        }
    }

    void Post(PointerPhase phase, Vector2 position, PointerDevice device) => input.Post(new PointerEvent(phase, position, device));

    /// <summary>A point of the window in points (y down) to the game's screen.</summary>
    Vector2 FromWindow(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(window);
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return ToGame(x * density, height - y * density);
    }

    /// <summary>A touch in [0, 1] of the window (y down) to the game's screen.</summary>
    Vector2 FromNormalized(float x, float y)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return ToGame(x * width, (1 - y) * height);
    }

    Vector2 ToGame(float pixelX, float pixelY)
    {
        var v = Column;
        if (v.Width <= 0 || v.Height <= 0)
            return Vector2.Zero;
        return new Vector2(
            (pixelX - v.X) / v.Width * Merrowin.Platform.Canvas.Canvas.ScreenSize.X,
            (pixelY - v.Y) / v.Height * Merrowin.Platform.Canvas.Canvas.ScreenSize.Y);
    }

    static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_RETURN => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.LeftArrow,
        SDL_Keycode.SDLK_RIGHT => Key.RightArrow,
        SDL_Keycode.SDLK_UP => Key.UpArrow,
        SDL_Keycode.SDLK_DOWN => Key.DownArrow,
        SDL_Keycode.SDLK_LCTRL => Key.LeftCtrl,
        SDL_Keycode.SDLK_RCTRL => Key.RightCtrl,
        SDL_Keycode.SDLK_LALT => Key.LeftAlt,
        SDL_Keycode.SDLK_RALT => Key.RightAlt,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        _ => Key.None,
    };
}
