using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.State;

namespace EscapeRoom.Help;

/// <summary>A clue the journal keeps: its saved key, when the player is looking at it, its page and its title.</summary>
public sealed record JournalEntry(string Key, Func<bool> SeenNow, Picture Page, Picture Title)
{
    public override string ToString() => Key;
}

/// <summary>
/// The journal: notes every clue the moment the player sees it (saved at once, one key per
/// clue) and shows the noted ones again, page by page, so that nobody has to walk back.
/// </summary>
public sealed class JournalManager : Component, IDismissible
{
    public IReadOnlyList<JournalEntry> Entries { get; private set; } = [];

    /// <summary>1 for each entry noted, in the entries' order.</summary>
    public int[] Seen = [];

    public int JournalOpen;

    /// <summary>The entry shown while open (an index into the entries), -1 when the journal is empty.</summary>
    public int JournalPage = -1;

    /// <summary>The entry noted last, which the journal opens on.</summary>
    public int LastNoted = -1;

    public SceneObject Panel = null!;
    public SceneObject PageView = null!;
    public SceneObject TitleView = null!;
    public SceneObject Turns = null!;
    public Picture? Empty;
    public Picture? EmptyTitle;
    public Vec2 OpenAt;
    public MoveManager Room = null!;
    public ItemManager Items = null!;
    public HintManager Hints = null!;
    public Vec2 ParkedAt = new(-1000, 0);

    public void SetEntries(IReadOnlyList<JournalEntry> entries)
    {
        foreach (var e in entries)
        {
            if (!SavedKeys.Journal.Contains(e.Key))
            {
                throw new InvalidOperationException($"journal entry '{e.Key}' has no saved key declared in SavedKeys.Journal");
            }
        }
        Entries = entries;
        Seen = new int[entries.Count];
    }

    public override void Start()
    {
        for (int i = 0; i < Entries.Count; i++)
        {
            Seen[i] = SavedKeys.Restore(Store.ReadInt(Entries[i].Key, 0));
        }
    }

    public override void Update()
    {
        // The item's Look view opened from the bar would lie under the journal: the newer one wins.
        if (JournalOpen == 1 && Items.Item_Panel.Position.X == 0)
        {
            Push_Journal_End();
        }
        for (int i = 0; i < Entries.Count; i++)
        {
            if (Seen[i] == 0 && Entries[i].SeenNow())
            {
                Seen[i] = 1;
                LastNoted = i;
                Store.WriteInt(Entries[i].Key, 1);
            }
        }
    }

    public int NotedCount => Seen.Count(s => s == 1);

    /// <summary>Opens on the clue noted last (or closes when open); the hint card and the item's Look view close first.</summary>
    public void Push_Journal()
    {
        if (JournalOpen == 1)
        {
            Push_Journal_End();
            return;
        }
        if (Room.NoBack_In == 1)
        {
            return;
        }
        Hints.Push_Hint_End();
        Items.Push_About_Item_End();
        JournalOpen = 1;
        Panel.PlaceAt(OpenAt);
        HideCaption();
        JournalPage = LastNoted >= 0 ? LastNoted : Step(-1, 1);
        Show();
    }

    private CaptionBox? caption;

    /// <summary>A caption still fading over the room would lie over the card's head: the card takes it down.</summary>
    private void HideCaption() => (caption ??= FindSceneObject("Caption")?.Get<CaptionBox>())?.Hide();

    public bool IsOpen => JournalOpen == 1;

    public void Dismiss() => Push_Journal_End();

    public void Push_Journal_End()
    {
        JournalOpen = 0;
        Panel.PlaceAt(ParkedAt);
    }

    public void Push_Journal_Next() => Turn(1);

    public void Push_Journal_Prev() => Turn(-1);

    private void Turn(int direction)
    {
        if (JournalOpen == 1 && JournalPage >= 0)
        {
            JournalPage = Step(JournalPage, direction);
            Show();
        }
    }

    /// <summary>The next noted entry from the index in the direction, round the end; -1 when none is noted.</summary>
    private int Step(int from, int direction)
    {
        int n = Entries.Count;
        for (int k = 1; k <= n; k++)
        {
            int i = (((from + direction * k) % n) + n) % n;
            if (Seen[i] == 1)
            {
                return i;
            }
        }
        return -1;
    }

    private void Show()
    {
        if (JournalPage < 0)
        {
            PageView.SetPicture(Empty);
            TitleView.SetPicture(EmptyTitle);
        }
        else
        {
            PageView.SetPicture(Entries[JournalPage].Page);
            TitleView.SetPicture(Entries[JournalPage].Title);
        }
        Turns.SetShown(NotedCount > 1);
    }
}
