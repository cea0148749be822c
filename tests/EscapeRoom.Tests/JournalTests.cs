/*
 * Checks the journal from saved value to shown page: a clue looked at is stored under its
 * SavedKeys.JournalKey, and the journal offers the clues whose stored value is 1. Restarts are
 * played by building a second TestGame on what the first one persisted. Most tests open the
 * journal with Push_Journal and read the pictures in TitleView and PageView, while one replays the
 * full game script and inspects the store alone.
 */
using EscapeRoom.App;
using EscapeRoom.Help;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using EscapeRoom.State;

namespace EscapeRoom.Tests;

/// <summary>The journal keeps every clue the player has looked at, across restarts, and shows them again.</summary>
public class JournalTests
{
    private static JournalManager Journal(HeadlessHost host) => host.Get<JournalManager>("JournalManager");

    [Fact]
    public void A_clue_looked_at_is_noted_saved_and_shown_again_after_a_restart()
    {
        var g = new TestGame();
        Assert.Equal(0, Journal(g.Host).NotedCount);
        g.GoTo("SUKETI");
        g.Host.Frame();
        Assert.Equal(1, g.Store.Persisted[SavedKeys.JournalKey("SUKETI")]);

        // Only the persisted values pass to the second game, so whatever its journal shows must
        // have come from the store.
        var again = new TestGame(g.Store.Persisted);
        var j = Journal(again.Host);
        again.Host.Tap("Push_Journal");
        Assert.Equal(1, j.JournalOpen);
        Assert.Equal("JournalTitle_SUKETI", j.TitleView.GetPicture()?.Name);
        Assert.Equal("Journal_SUKETI", j.PageView.GetPicture()?.Name);
        // One page only: nothing to turn.
        Assert.DoesNotContain(again.Host.Game.ShownControls(), b => b.Owner.Name is "JournalNext" or "JournalPrev");
        again.Host.Tap("Push_Journal_End");
        Assert.Equal(0, j.JournalOpen);
        Assert.DoesNotContain(again.Host.Game.ShownControls(), b => b.Owner.Name == "JournalClose");
    }

    /// <summary>
    /// Values such as 2 and -1 are read as not seen, so a damaged or foreign number in the store
    /// does not reveal a page.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void A_stored_note_counts_only_when_it_is_1(int stored, int seen)
    {
        var g = new TestGame(new Dictionary<string, int> { [SavedKeys.JournalKey("HOSI")] = stored });
        var j = Journal(g.Host);
        // Seen runs parallel to Entries, so the clue's position is looked up by key instead of
        // being fixed here.
        Assert.Equal(seen, j.Seen[j.Entries.ToList().FindIndex(e => e.Key == SavedKeys.JournalKey("HOSI"))]);
    }

    [Fact]
    public void The_pages_turn_round_through_the_noted_clues_only()
    {
        var noted = new[] { "HANA1", "AWINE2", "HOSI" };
        var g = new TestGame(noted.ToDictionary(SavedKeys.JournalKey, _ => 1));
        var j = Journal(g.Host);
        g.Host.Tap("Push_Journal");
        var titles = new List<string?>();
        for (int k = 0; k < 4; k++)
        {
            // The title is read before each tap, so four rounds record pages 0, 1, 2 and 0 and
            // leave the journal on page 1. The two steps back below then go to 0 and round to 2,
            // which is HOSI.
            titles.Add(j.TitleView.GetPicture()?.Name);
            g.Host.Tap("Push_Journal_Next");
        }
        Assert.Equal(["JournalTitle_HANA1", "JournalTitle_AWINE2", "JournalTitle_HOSI", "JournalTitle_HANA1"], titles);
        g.Host.Tap("Push_Journal_Prev");
        g.Host.Tap("Push_Journal_Prev");
        Assert.Equal("JournalTitle_HOSI", j.TitleView.GetPicture()?.Name);
    }

    [Fact]
    public void An_empty_journal_says_so()
    {
        var g = new TestGame();
        g.Host.Tap("Push_Journal");
        // Compares by reference: the page must be the shared EmptyJournal picture, not one that
        // merely looks like it.
        Assert.Same(HintArtEmpty(), Journal(g.Host).PageView.GetPicture());
        Assert.DoesNotContain(g.Host.Game.ShownControls(), b => b.Owner.Name is "JournalNext" or "JournalPrev");

        static Picture HintArtEmpty() => EscapeRoom.Scenes.Art.HintArt.EmptyJournal;
    }

    [Fact]
    public void Along_the_full_game_the_journal_notes_the_clues_it_looks_at()
    {
        var store = new MemoryStore();
        var host = new HeadlessHost(store, SceneNames.TitleScene);
        // The script's log is discarded, and the adapter ignores requests for shots, so the replay
        // leaves nothing but the contents of the store.
        var runner = new ScriptRunner(new HeadlessScriptHostWithoutShots(host), HeadlessHost.DefaultStep, TextWriter.Null);
        runner.Run(new StringReader(File.ReadAllText(FullGameTests.ScriptPath())));
        string[] clues = ["HANA1", "SUKETI", "EPASS", "MAGIABOOKOPEN", "AWINE1", "TAIMATUPASSOPEN", "BOOK1_7",
            "LETTER", "HANA_WATERED", "NOTE", "LIGHT", "TREE", "HOSI"];
        // A key that was never written reads as 0 and counts as missing. The whole list is
        // gathered first so that one failure names every absent clue.
        var missing = clues.Where(c => store.Persisted.GetValueOrDefault(SavedKeys.JournalKey(c)) != 1).ToList();
        Assert.True(missing.Count == 0, $"not noted along the full game: {string.Join(", ", missing)}");
    }

    [Fact]
    public void Every_page_of_the_journal_draws_its_clue()
    {
        var j = Journal(new TestGame().Host);
        // Both sides are sorted, so the order of pages is free, but a missing, extra or repeated
        // key fails.
        Assert.Equal(SavedKeys.Journal.Order(), j.Entries.Select(e => e.Key).Order());
        Assert.All(j.Entries, e =>
        {
            using var bmp = e.Page.Rasterize(0.1f);
            // Looks at every third pixel across and down, about a ninth of the small bitmap, which
            // is enough to count colours. A page with 20 or fewer sampled colours is treated as
            // nearly blank.
            var colours = new HashSet<uint>();
            for (int y = 0; y < bmp.Height; y += 3)
            {
                for (int x = 0; x < bmp.Width; x += 3)
                {
                    colours.Add((uint)bmp.GetPixel(x, y));
                }
            }
            Assert.True(colours.Count > 20, $"{e.Key}'s page is nearly blank");
        });
    }

    /// <summary>
    /// Lets ScriptRunner drive a HeadlessHost: the game and its frames are passed straight through,
    /// and Shot does nothing, so no image is written.
    /// </summary>
    private sealed class HeadlessScriptHostWithoutShots(HeadlessHost host) : IScriptHost
    {
        public Game Game => host.Game;
        public void Frame(float dt) => host.Frame(dt);
        public void Shot(string path)
        {
        }
    }
}
