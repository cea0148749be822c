using EscapeRoom.Platform;

namespace EscapeRoom.Menu;

/// <summary>
/// Play without a mouse, and a way to see what can be touched. Holding Space (or switching on
/// the eye beside the bar) rings every control a touch can reach now; Tab and Shift+Tab move a
/// focus ring through the same controls in reading order, and Enter touches the focused one.
/// The list is the game's own list of touchable controls, so the rings never promise more than a
/// finger could do.
/// </summary>
public sealed class KeyboardPlay : Component, IKeyHandler
{
    /// <summary>The rings of the reveal, drawn over everything; more than any view has controls.</summary>
    public SceneObject[] Reveal_Go = [];

    public SceneObject Focus_Go = null!;

    /// <summary>Holder of every ring, moved to the top of the scene so that nothing covers them.</summary>
    public SceneObject Rings_Go = null!;

    /// <summary>Operations whose shown control Escape touches, first reachable first (the title's "No"); the game scene's menu answers Escape itself.</summary>
    public string[] EscapeOperations = [];

    /// <summary>1 while Space is held.</summary>
    public int revealHeld;

    /// <summary>1 while the eye button has the reveal switched on.</summary>
    public int revealLatched;

    /// <summary>The control the focus ring is on, by its object's name (empty for none), for dumps.</summary>
    public string focused = "";

    private Button? focus;

    /// <summary>The control under the focus ring, or null.</summary>
    public Button? Focused => focus;

    public bool Revealing => revealHeld == 1 || revealLatched == 1;

    public override void Start()
    {
        var root = Scene.Root;
        if (Rings_Go.Parent == root && root.Children[^1] != Rings_Go)
        {
            Rings_Go.Detach();
            root.Add(Rings_Go);
        }
        HideAll();
    }

    /// <summary>The eye button: the reveal stays on until it is touched again (a touch has no release to wait for).</summary>
    public void PushReveal() => revealLatched = revealLatched == 1 ? 0 : 1;

    public bool KeyDown(string name)
    {
        switch (name)
        {
            case "Space":
                revealHeld = 1;
                Refresh();
                return true;
            case "Tab":
                Move(+1);
                return true;
            case "Shift+Tab":
                Move(-1);
                return true;
            case "Escape":
                foreach (var op in EscapeOperations)
                {
                    if (Game.FindShownControl(op) is { } b && Game.Press(b))
                    {
                        return true;
                    }
                }
                return false;
            case "Enter":
                if (focus is not null && Game.TouchPoint(focus) is not null)
                {
                    Game.Press(focus);
                }
                else
                {
                    Move(+1);
                }
                return true;
            default:
                return false;
        }
    }

    public bool KeyUp(string name)
    {
        if (name != "Space")
        {
            return false;
        }
        revealHeld = 0;
        Refresh();
        return true;
    }

    public override void Update() => Refresh();

    /// <summary>The next (or previous) touchable control after the focused one; from the first (or last) when none is.</summary>
    private void Move(int step)
    {
        var list = Game.TouchableControls();
        if (list.Count == 0)
        {
            SetFocus(null);
            return;
        }
        int at = focus is null ? -1 : list.IndexOf(focus);
        int next = at < 0 ? (step > 0 ? 0 : list.Count - 1) : (at + step + list.Count) % list.Count;
        SetFocus(list[next]);
        Refresh();
    }

    private void SetFocus(Button? b)
    {
        focus = b;
        focused = b?.Owner.Name ?? "";
    }

    /// <summary>Places the rings on what they mark now: the focus follows its control and is dropped when the control goes.</summary>
    private void Refresh()
    {
        if (focus is not null && (!focus.Owner.IsShown || Game.TouchPoint(focus) is null))
        {
            SetFocus(null);
        }
        if (focus is not null)
        {
            Rings.Place(Focus_Go, focus.VisibleBox(), MenuRings.FocusOutset);
        }
        else
        {
            Focus_Go.SetShown(false);
        }

        int used = 0;
        if (Revealing)
        {
            foreach (var b in Game.TouchableControls())
            {
                if (used == Reveal_Go.Length)
                {
                    break;
                }
                Rings.Place(Reveal_Go[used++], b.VisibleBox(), MenuRings.RevealOutset);
            }
        }
        for (int i = used; i < Reveal_Go.Length; i++)
        {
            if (Reveal_Go[i].ShownSelf)
            {
                Reveal_Go[i].SetShown(false);
            }
        }
    }

    private void HideAll()
    {
        Focus_Go.SetShown(false);
        foreach (var r in Reveal_Go)
        {
            r.SetShown(false);
        }
    }
}

/// <summary>How far the rings stand out of the control they mark.</summary>
public static class MenuRings
{
    public const float RevealOutset = 3;
    public const float FocusOutset = 6;
}

/// <summary>
/// A ring is an object with four edge children (top, bottom, left, right) and an optional fill
/// as its first child; placing it sizes the edges to the marked box.
/// </summary>
public static class Rings
{
    public static void Place(SceneObject ring, Box box, float outset)
    {
        float w = box.Width + 2 * outset, h = box.Height + 2 * outset;
        ring.PlaceAt(box.CenterX, box.CenterY);
        ring.Width = w;
        ring.Height = h;
        var parts = ring.Children;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            switch (part.Name[^1])
            {
                case 'T':
                    part.Width = w;
                    part.PlaceAt(0, (h - part.Height) / 2);
                    break;
                case 'B':
                    part.Width = w;
                    part.PlaceAt(0, -(h - part.Height) / 2);
                    break;
                case 'L':
                    part.Height = h;
                    part.PlaceAt(-(w - part.Width) / 2, 0);
                    break;
                case 'R':
                    part.Height = h;
                    part.PlaceAt((w - part.Width) / 2, 0);
                    break;
                default:
                    part.Width = w;
                    part.Height = h;
                    break;
            }
        }
        if (!ring.ShownSelf)
        {
            ring.SetShown(true);
        }
    }
}
