using EscapeRoom.Platform;
using Raylib_cs;

namespace EscapeRoom.Desktop;

/// <summary>
/// Mouse and keyboard to the game: a left click is a touch at the canvas point under the pointer,
/// the keys press the shown control of their operation, F11 toggles fullscreen. The pointer turns
/// into a hand over anything that reacts to a touch.
/// </summary>
internal sealed class Input(Game game, InHouseAds ads)
{
    private static readonly (KeyboardKey Key, string Name)[] Keys =
    [
        (KeyboardKey.Left, "Left"),
        (KeyboardKey.Right, "Right"),
        (KeyboardKey.Backspace, "Backspace"),
        (KeyboardKey.Escape, "Escape"),
        (KeyboardKey.Space, "Space"),
        (KeyboardKey.Enter, "Enter"),
        (KeyboardKey.KpEnter, "Enter"),
        (KeyboardKey.One, "1"),
        (KeyboardKey.Two, "2"),
        (KeyboardKey.Three, "3"),
        (KeyboardKey.Four, "4"),
        (KeyboardKey.Five, "5"),
        (KeyboardKey.Six, "6"),
        (KeyboardKey.Seven, "7"),
        (KeyboardKey.Eight, "8"),
        (KeyboardKey.Nine, "9"),
        (KeyboardKey.Zero, "0"),
        (KeyboardKey.Kp1, "1"),
        (KeyboardKey.Kp2, "2"),
        (KeyboardKey.Kp3, "3"),
        (KeyboardKey.Kp4, "4"),
        (KeyboardKey.Kp5, "5"),
        (KeyboardKey.Kp6, "6"),
        (KeyboardKey.Kp7, "7"),
        (KeyboardKey.Kp8, "8"),
        (KeyboardKey.Kp9, "9"),
        (KeyboardKey.Kp0, "0"),
    ];

    private bool hand;
    private bool spaceHeld;

    /// <summary>Reads this frame's input; touches and keys are queued for the game's next frame.</summary>
    public void Poll(Letterbox layout)
    {
        var mouse = Raylib.GetMousePosition();
        bool inside = layout.TryMapPointer(mouse.X, mouse.Y, out float x, out float y);
        var p = Canvas.FromTopLeft(x, y);

        bool wantHand = inside && (ads.IsOverButton(p) || (!ads.Covers(p) && game.HitTest(p) is { IsBlocker: false }));
        if (wantHand != hand)
        {
            Raylib.SetMouseCursor(wantHand ? MouseCursor.PointingHand : MouseCursor.Default);
            hand = wantHand;
        }

        if (inside && Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            game.Touch(p);
        }
        // Raylib's queue of pressed keys keeps a press whose release came in the same frame.
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((KeyboardKey)key == KeyboardKey.F11)
            {
                // Borderless fullscreen keeps the desktop's video mode, so switching is instant and safe.
                Raylib.ToggleBorderlessWindowed();
                continue;
            }
            if ((KeyboardKey)key == KeyboardKey.Tab)
            {
                game.Key(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? "Shift+Tab" : "Tab");
                continue;
            }
            foreach (var (k, name) in Keys)
            {
                if ((int)k == key)
                {
                    game.Key(name);
                    spaceHeld |= name == "Space";
                    break;
                }
            }
        }
        // The reveal shows while Space is held.
        if (spaceHeld && !Raylib.IsKeyDown(KeyboardKey.Space))
        {
            spaceHeld = false;
            game.KeyUp("Space");
        }
    }
}