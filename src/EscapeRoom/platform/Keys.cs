namespace EscapeRoom.Platform;

/// <summary>
/// A component that answers keys: the game offers each key to the shown ones, last in the scene
/// first, before it falls back to the key's control. True takes the key.
/// </summary>
public interface IKeyHandler
{
    bool KeyDown(string name);

    bool KeyUp(string name) => false;
}

/// <summary>An overlay that Escape closes when it is the topmost open thing (a card, a journal).</summary>
public interface IDismissible
{
    bool IsOpen { get; }

    void Dismiss();
}
