using SDL;
using static SDL.SDL3;

namespace QuillAndLumen.Desktop;

/// <summary>Turns the window's events into the stage's input: the mouse is the finger.</summary>
sealed unsafe class Controls(Stage stage, Window window)
{
    /// <summary>Hands on all that has happened, waiting some time for the first of it.</summary>
    public void Poll(TimeSpan wait)
    {
        SDL_Event next;
        for (var any = SDL_WaitEventTimeout(&next, (int)Math.Ceiling(wait.TotalMilliseconds)); any; any = SDL_PollEvent(&next))
            Handle(next);
    }

    static Key? KeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        _ => null,
    };

    void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                stage.Quit();
                break;
            // What the display showed of the window may be lost, or the window's memory is new: it is drawn whole.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED
                or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                window.ShowWholeNext();
                stage.Stir();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                stage.Input.Move(window.ToCanvas(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Input.Press(window.ToCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Input.Release(window.ToCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                stage.Input.Wheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                stage.Input.Type(happened.text.GetText() ?? "");
                break;

            // A held key repeats only in a text field: a held back key must not walk out of the game.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !happened.key.repeat || stage.Input.FocusedField is not null:
                PressKey(happened.key.key, asCommand: (happened.key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0,
                    shifted: (happened.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
        }
    }

    void PressKey(SDL_Keycode key, bool asCommand, bool shifted)
    {
        if (key == SDL_Keycode.SDLK_TAB)
            stage.Input.PressKey(shifted ? Key.BackTab : Key.Tab);
        else if (asCommand && key == SDL_Keycode.SDLK_V)
            stage.Input.Type(SDL_GetClipboardText() ?? "");
        else if (asCommand && key == SDL_Keycode.SDLK_A)
            stage.Input.PressKey(Key.SelectAll);
        else if (KeyOf(key) is { } known)
            stage.Input.PressKey(known);
    }
}
