/*
 * Builds the journal: one entry per clue, holding a saved key, a test for having seen it, a page
 * picture and a title, plus the card and buttons that show them. AddJournal gives the list from
 * JournalEntries to a JournalManager and then wires up its views. Pages choose their pictures
 * while the scene is being built, so the cells, room elements and item close-ups they read must be
 * filled in first. The seen tests are closures over Room and Items, so they judge the state of
 * play at the moment they are called.
 */
using EscapeRoom.Help;
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using EscapeRoom.State;
using SkiaSharp;

namespace EscapeRoom.Scenes;

/// <summary>
/// The journal beside the item bar: every clue of the room (plates, labels, sketches, the
/// picture book's pages, the completed picture, the lamp's flashes, the letter and the note)
/// kept as the player saw it, with when it counts as seen.
/// </summary>
public sealed partial class GameSceneBuilder
{
    /// <summary>The unfolded letter's close-up (the item close-up's picture after reading it).</summary>
    private const int LetterReadCloseUp = 37;

    /// <summary>
    /// Stays null until AddJournal assigns it, so nothing may use it earlier.
    /// </summary>
    private JournalManager journal = null!;

    private void AddJournal()
    {
        journal = new JournalManager { Room = Room, Items = Items };
        Root.Add(new SceneObject("JournalManager")).AddComponent(journal);
        // The entries go in before the views are made, because the ShowsOn calls below read
        // journal.Entries.
        journal.SetEntries(JournalEntries());

        Fixture(Root, "JournalButton", SideButtonX, JournalButtonY, SideButtonSize, SideButtonSize, HintArt.Notebook, "JournalManager", nameof(JournalManager.Push_Journal));

        var panel = Element(Root, "Journal", 0, ViewCenterY, HintArt.CardWidth, HintArt.CardHeight, HintArt.JournalCard);
        // A button with no target takes touches on the card, so they do not reach the room
        // beneath, as on the item panel.
        panel.AddButton(new Button());
        journal.Panel = panel;
        journal.OpenAt = new Vec2(0, ViewCenterY);
        journal.ParkedAt = new Vec2(-1000, ViewCenterY);
        // The card starts at its parked place. That place shares its y with OpenAt, so the two
        // differ only in x.
        panel.PlaceAt(journal.ParkedAt);
        journal.Empty = HintArt.EmptyJournal;
        journal.EmptyTitle = HintArt.Caption("Journal_EmptyTitle", "Journal", 360, 28);
        journal.TitleView = Element(panel, "JournalTitle", 0, 151, 360, 28, journal.EmptyTitle);
        // The page is 700 by 600 units drawn at 0.41, which gives 287 by 246.
        journal.PageView = Element(panel, "JournalPage", 0, 12, 700 * 0.41f, 600 * 0.41f, journal.Empty);
        Scene.Media.ShowsOn(journal.TitleView, journal.Entries.Select(e => e.Title));
        Scene.Media.ShowsOn(journal.PageView, journal.Entries.Select(e => e.Page));
        // A pictureless parent for both arrows, so that showing or hiding it covers the pair. The
        // arrows span 85 to 175 on either side, clear of the Close button, which ends at 65.
        journal.Turns = Element(panel, "JournalTurns", 0, HintArt.ButtonY, 1, 1, null);
        Fixture(journal.Turns, "JournalPrev", -130, 0, 90, 40, HintArt.PageArrow("JournalPrev", -1, 90, 40), "JournalManager", nameof(JournalManager.Push_Journal_Prev));
        Fixture(journal.Turns, "JournalNext", 130, 0, 90, 40, HintArt.PageArrow("JournalNext", 1, 90, 40), "JournalManager", nameof(JournalManager.Push_Journal_Next));
        Fixture(panel, "JournalClose", 0, HintArt.ButtonY, 130, 40, HintArt.Button("JournalClose", "Close", 130, 40), "JournalManager", nameof(JournalManager.Push_Journal_End));
    }

    /// <summary>A clue seen by standing in its view, kept as the view's own picture.</summary>
    private JournalEntry ViewNote(string clue, string view, string title) => Note(clue, title, () => Room.wallNo == view, Snapshot(clue, view));

    /// <summary>
    /// The clue name forms the saved key, so it must be unique among the entries, and renaming it
    /// cuts the entry off from existing saves.
    /// </summary>
    private static JournalEntry Note(string clue, string title, Func<bool> seen, Picture page) =>
        new(SavedKeys.JournalKey(clue), seen, page, HintArt.Caption($"JournalTitle_{clue}", title, 360, 28));

    /// <summary>
    /// The view as a new game shows it (its picture and every element shown from the start, in
    /// drawing order), with the given elements showing the given pictures, hidden or not.
    /// </summary>
    private Picture Snapshot(string clue, string view, params (SceneObject Element, Picture? Picture)[] parts)
    {
        // The cell must already have its picture, which goes first in the list so that the
        // elements lie over it.
        var cell = Cell(view);
        var list = new List<(Picture, SKRect)> { (cell.GetPicture()!, new SKRect(0, 0, CellWidth, CellHeight)) };
        // Walk yields the cell itself first, and its picture is already in the list.
        foreach (var o in cell.Walk().Skip(1))
        {
            // A listed part wins over the element's own state: it is drawn even while hidden, and
            // left out if its given picture is null. Other elements need to be shown and to have a
            // picture.
            int part = Array.FindIndex(parts, x => x.Element == o);
            var picture = part >= 0 ? parts[part].Picture : ShownFromStart(o, cell) ? o.GetPicture() : null;
            if (picture is not null)
            {
                list.Add((picture, BoxInCell(o, cell)));
            }
        }
        return HintArt.Page($"Journal_{clue}", list);
    }

    /// <summary>
    /// One hidden ancestor hides the element. The walk stops before the cell, so a cell that is
    /// itself hidden still yields a full page.
    /// </summary>
    private static bool ShownFromStart(SceneObject o, SceneObject cell)
    {
        for (var a = o; a is not null && a != cell; a = a.Parent)
        {
            if (!a.ShownSelf)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>An element's rectangle in its cell's picture units (top left origin, y down).</summary>
    private static SKRect BoxInCell(SceneObject element, SceneObject cell)
    {
        // Positions are centre offsets from the parent with y up, so they are summed up to the
        // cell.
        float x = 0, y = 0;
        for (var o = element; o is not null && o != cell; o = o.Parent)
        {
            x += o.Position.X;
            y += o.Position.Y;
        }
        // In a 700 by 600 cell, a 100 by 50 element at (50, 20) gets left 350 + 50 - 50 = 350 and
        // top 300 - 20 - 25 = 255.
        float left = CellWidth / 2 + x - element.Width / 2, top = CellHeight / 2 - y - element.Height / 2;
        return new SKRect(left, top, left + element.Width, top + element.Height);
    }

    /// <summary>An item's close-up on a journal page.</summary>
    private static Picture CloseUpPage(string clue, Picture closeUp) =>
        HintArt.Page($"Journal_{clue}", [(closeUp, new SKRect(80, 10, 620, 590))]);

    /// <summary>
    /// The item panel is built at x -500 and counts as open only at exactly 0. The picture must
    /// match too, since the panel serves every item.
    /// </summary>
    private bool CloseUpShows(Picture? picture) =>
        Items.Item_Panel.Position.X == 0 && picture is not null && Items.About_Item.GetPicture() == picture;

    /// <summary>
    /// The list order is the order given to the manager. Where a view can be visited before its
    /// clue is there, the test asks for more than the view: both panels in for EPASS, the water
    /// shown for HANA, the tree shown for TOUUE1. The parts passed to Snapshot put those elements
    /// on the page although they may still be hidden at build time.
    /// </summary>
    private List<JournalEntry> JournalEntries()
    {
        var r = Room;
        var i = Items;
        var entries = new List<JournalEntry>
        {
            ViewNote("HANA1", "HANA1", "The flowers in the vase"),
            ViewNote("HANA2", "HANA2", "The vase"),
            ViewNote("HANAPASSUP", "HANAPASSUP", "The flower box's plate"),
            ViewNote("SUKETI", "SUKETI", "The sketchbook"),
            Note("EPASS", "The framed picture, complete", () => r.wallNo == "EPASS" && i.panel1_In == 1 && i.panel2_In == 1,
                Snapshot("EPASS", "EPASS", (i.Panel1_Go, i.Panel1_Go.GetPicture()), (i.Panel2_Go, i.Panel2_Go.GetPicture()), (i.Panel3_Go, i.Panel3_Go.GetPicture()))),
            ViewNote("BOOKPASSUP", "BOOKPASSUP", "The safe's plate"),
            ViewNote("BOOKOPEN1", "BOOKOPEN1", "Tales of the Tower, chapter VII"),
            ViewNote("MAGIABOOKOPEN", "MAGIABOOKOPEN", "Ars Magna: the four flames"),
            ViewNote("AWINE1", "AWINE1", "Bottle No. I"),
            ViewNote("AWINE2", "AWINE2", "Bottle No. II"),
            ViewNote("AWINE3", "AWINE3", "Bottle No. III"),
            ViewNote("WINEPASSUP", "WINEPASSUP", "The wine cabinet's tag"),
            ViewNote("TAIMATUPASSOPEN", "TAIMATUPASSOPEN", "Behind the torches"),
        };
        for (int k = 0; k < r.Book1_Sp.Length; k++)
        {
            // Declared inside the loop so that each seen test captures its own page. For k = 0 the
            // clue is BOOK1_1 and the title says page 1.
            var page = r.Book1_Sp[k];
            var clue = $"BOOK1_{k + 1}";
            entries.Add(Note(clue, $"The picture book, page {k + 1}", () => r.wallNo == "BOOKOPEN2" && r.Book1_Go.GetPicture() == page,
                Snapshot(clue, "BOOKOPEN2", (r.Book1_Go, page))));
        }
        // The same picture serves as the page and as the seen test, so FillCloseUpPictures must
        // have run before this.
        var letter = i.about_Item[LetterReadCloseUp]!;
        var note = i.about_Item[20]!;
        // The lamp's flashes: its sequence after the opening glow and the dark pause, without the dark.
        Picture[] flashes = [.. EscapeRoom.Room.MoveManager.LightSteps.Skip(2).Where(x => x.Picture != 0).Select(x => r.Light_Sp[x.Picture]!)];
        // Once the fourth flash shows, the rest follows while touches wait.
        var fourthFlash = flashes[3];
        // The LIGHT entry needs at least four lit steps after the first two, and leaving before
        // the fourth shows does not count as seen.
        entries.AddRange(
        [
            ViewNote("SAKUPASSUP", "SAKUPASSUP", "The fence lock's plate"),
            ViewNote("ISIPASSUP", "ISIPASSUP", "The stone lock's plate"),
            Note("LETTER", "The letter", () => CloseUpShows(letter), CloseUpPage("LETTER", letter)),
            ViewNote("DENKIPASSUP", "DENKIPASSUP", "The switch box's plate"),
            Note("LIGHT", "The lantern in the recess", () => r.wallNo == "LIGHT" && r.Light_Go.GetPicture() == fourthFlash,
                HintArt.Flashes("Journal_LIGHT", Cell("LIGHT").GetPicture()!, flashes)),
            Note("HANA_WATERED", "The watered vase", () => r.wallNo == "HANA" && r.Mizu_Go.ShownSelf,
                Snapshot("HANA_WATERED", "HANA", (r.Mizu_Go, r.Mizu_Go.GetPicture()))),
            ViewNote("PLANTPASSUP", "PLANTPASSUP", "The leaf panel's plate"),
            Note("NOTE", "The gardener's note", () => CloseUpShows(note), CloseUpPage("NOTE", note)),
            ViewNote("ORBKI", "ORBKI", "The plate by the yellow niche"),
            ViewNote("HOSI", "HOSI", "The star emblem"),
            ViewNote("TREEPASSUP", "TREEPASSUP", "The tree lock's plate"),
            Note("TREE", "The grown tree", () => r.wallNo == "TOUUE1" && r.Tree_Go.ShownSelf,
                Snapshot("TREE", "TOUUE1", (r.Tree_Go, r.Tree_Go.GetPicture()))),
        ]);
        return entries;
    }
}
