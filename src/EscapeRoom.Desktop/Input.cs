using EscapeRoom.Platform;
using SDL;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>
/// Mouse and keyboard to the game, from SDL's event queue: every left button-down is a touch at
/// its own position, in order, even when its release came in the same frame; a key press (not its
/// repeats) goes to the game by name (Space also when it is let go); F11 toggles fullscreen. The pointer turns
/// into a hand over anything that reacts to a touch.
/// </summary>
internal sealed unsafe class Input : IDisposable
{
    private static readonly Dictionary<SDL_Keycode, string> Keys = new()
    {
        [SDL_Keycode.SDLK_LEFT] = "Left",
        [SDL_Keycode.SDLK_RIGHT] = "Right",
        [SDL_Keycode.SDLK_BACKSPACE] = "Backspace",
        [SDL_Keycode.SDLK_ESCAPE] = "Escape",
        [SDL_Keycode.SDLK_SPACE] = "Space",
        [SDL_Keycode.SDLK_RETURN] = "Enter",
        [SDL_Keycode.SDLK_KP_ENTER] = "Enter",
        [SDL_Keycode.SDLK_1] = "1",
        [SDL_Keycode.SDLK_2] = "2",
        [SDL_Keycode.SDLK_3] = "3",
        [SDL_Keycode.SDLK_4] = "4",
        [SDL_Keycode.SDLK_5] = "5",
        [SDL_Keycode.SDLK_6] = "6",
        [SDL_Keycode.SDLK_7] = "7",
        [SDL_Keycode.SDLK_8] = "8",
        [SDL_Keycode.SDLK_9] = "9",
        [SDL_Keycode.SDLK_0] = "0",
        [SDL_Keycode.SDLK_KP_1] = "1",
        [SDL_Keycode.SDLK_KP_2] = "2",
        [SDL_Keycode.SDLK_KP_3] = "3",
        [SDL_Keycode.SDLK_KP_4] = "4",
        [SDL_Keycode.SDLK_KP_5] = "5",
        [SDL_Keycode.SDLK_KP_6] = "6",
        [SDL_Keycode.SDLK_KP_7] = "7",
        [SDL_Keycode.SDLK_KP_8] = "8",
        [SDL_Keycode.SDLK_KP_9] = "9",
        [SDL_Keycode.SDLK_KP_0] = "0",
    };

    private readonly Game game;
    private readonly InHouseAds ads;
    private readonly SDL_Cursor* arrow;
    private readonly SDL_Cursor* pointer;
    private bool hand;

    public Input(Game game, InHouseAds ads)
    {
        this.game = game;
        this.ads = ads;
        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        pointer = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    /// <summary>Touches taken from the queue so far (each button-down once).</summary>
    public long Touches { get; private set; }

    /// <summary>Asked for by F11.</summary>
    public event Action? FullscreenToggled;

    /// <summary>Hands one event to the game; true when it was input for the game (a frame should follow).</summary>
    public bool Handle(in SDL_Event e, Letterbox layout)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                if (layout.TryMapPointer(e.button.x, e.button.y, out float x, out float y))
                {
                    Touches++;
                    game.Touch(Canvas.FromTopLeft(x, y));
                    return true;
                }
                return false;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                UpdateCursor(layout, e.motion.x, e.motion.y);
                return false;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                if (e.key.key == SDL_Keycode.SDLK_F11)
                {
                    FullscreenToggled?.Invoke();
                    return false;
                }
                if (e.key.key == SDL_Keycode.SDLK_TAB)
                {
                    return game.Key((e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? "Shift+Tab" : "Tab");
                }
                return Keys.TryGetValue(e.key.key, out var name) && game.Key(name);
            // Space holds the reveal of the touchable controls until it is let go, or the window loses the keyboard.
            case SDL_EventType.SDL_EVENT_KEY_UP when e.key.key == SDL_Keycode.SDLK_SPACE:
                return game.KeyUp("Space");
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                return game.KeyUp("Space");
            default:
                return false;
        }
    }

    /// <summary>Shows the hand where the pointer is now (controls move under a still pointer too).</summary>
    public void UpdateCursor(Letterbox layout)
    {
        float mx, my;
        SDL_GetMouseState(&mx, &my);
        UpdateCursor(layout, mx, my);
    }

    public void Dispose()
    {
        SDL_DestroyCursor(arrow);
        SDL_DestroyCursor(pointer);
    }

    private void UpdateCursor(Letterbox layout, float mx, float my)
    {
        bool inside = layout.TryMapPointer(mx, my, out float x, out float y);
        var p = Canvas.FromTopLeft(x, y);
        bool wantHand = inside && (ads.IsOverButton(p) || (!ads.Covers(p) && game.HitTest(p) is { IsBlocker: false }));
        if (wantHand != hand && pointer is not null && arrow is not null)
        {
            SDL_SetCursor(wantHand ? pointer : arrow);
            hand = wantHand;
        }
    }
}
