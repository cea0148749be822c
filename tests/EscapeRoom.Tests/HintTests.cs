/*
 * Tests the hints from three sides: whether they can be followed, how the card behaves, and
 * whether the level design's table agrees with the steps. CheckHint builds a Solver from one saved
 * progress, performs the hinted step and compares the done steps before and after. FullGameStates
 * supplies the progress by replaying the committed full-game script. Step names tie the hint
 * steps, the level steps, the door steps and the document together, so a renamed step must change
 * in all the places that hold it.
 */
using EscapeRoom.App;
using EscapeRoom.Help;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

/// <summary>The hint lamp: the step it hints is always one the player can do now, and doing it leads on to the ending.</summary>
public class HintTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>Steps of the hints that the solver's level steps do not name: the last door, unlocked and then pushed.</summary>
    private static readonly Dictionary<string, Func<Solver, bool>> DoorSteps = new(StringComparer.Ordinal)
    {
        ["the last door"] = s => s.Do("WALL_FRONT", 3, "AApushButton_Door"),
        ["the ending"] = s => s.GoTo("WALL_FRONT") && s.Tap("AApushButton_Door"),
    };

    internal static HintManager Hints(HeadlessHost host) => host.Get<HintManager>("HintManager");

    /// <summary>
    /// The door steps are looked up first, then the solver's own. Single throws when a name is
    /// missing or occurs twice, so a step without exactly one action cannot slip through.
    /// </summary>
    internal static Func<Solver, bool> ActionOf(string step) =>
        DoorSteps.TryGetValue(step, out var act) ? act : LevelSteps.All.Concat(LevelSteps.Extras).Single(x => x.Name == step).Act;

    /// <summary>
    /// Progress gives one flag for each step at the same index as in Steps; the flags are turned
    /// into names so that two moments can be compared as sets.
    /// </summary>
    private static HashSet<string> DoneSteps(HintManager h)
    {
        var done = h.Progress();
        return [.. h.Steps.Where((_, k) => done[k]).Select(x => x.Name)];
    }

    /// <summary>
    /// From the saved progress: the hinted step's place can be walked to and the step done there
    /// by touches, it then counts as done, and nothing done before is undone. Null when it holds.
    /// </summary>
    internal static string? CheckHint(IReadOnlyDictionary<string, int> progress)
    {
        var s = new Solver(progress);
        s.Survey();
        var hints = Hints(s.Host);
        var step = hints.Next();
        if (step is null)
        {
            return "no step is hinted before the ending";
        }
        // A step without a place belongs to the item bar, so there is no view to reach and the
        // check is skipped.
        if (step.Place is { } place && !s.CanReach(place))
        {
            return $"'{step}' is hinted in {place}, which cannot be reached";
        }
        // Taken right before the action, so that the comparison covers what the action changes.
        var before = DoneSteps(hints);
        // The action must report success and the hint manager must also count the step as done;
        // either one alone is not enough.
        if (!ActionOf(step.Name)(s) || !DoneSteps(hints).Contains(step.Name))
        {
            return $"'{step}' is hinted but cannot be done";
        }
        var after = DoneSteps(hints);
        // A proper superset keeps all that was done and adds something. If before is {a, b} and
        // after is {a, c}, the message says that b was undone.
        return after.IsProperSupersetOf(before) ? null
            : $"doing '{step}' undid {string.Join(", ", before.Except(after))}";
    }

    /// <summary>Every distinct saved progress of the game scene along the committed full-game script.</summary>
    internal static List<Dictionary<string, int>> FullGameStates()
    {
        // The host saves into this store and the recorder reads the same one, which is how saved
        // progress becomes visible after each frame.
        var store = new MemoryStore();
        var host = new HeadlessHost(store, SceneNames.TitleScene);
        var states = new List<Dictionary<string, int>>();
        var seen = new HashSet<string>();
        var runner = new ScriptRunner(new StateRecorder(host, store, states, seen), HeadlessHost.DefaultStep, TextWriter.Null);
        runner.Run(new StringReader(File.ReadAllText(FullGameTests.ScriptPath())));
        return states;
    }

    private sealed class StateRecorder(HeadlessHost host, MemoryStore store, List<Dictionary<string, int>> states, HashSet<string> seen) : IScriptHost
    {
        public Game Game => host.Game;

        public void Frame(float dt)
        {
            host.Frame(dt);
            // Add returns false for a key already seen, so a state is kept the first time it
            // appears. The key lists the names of entries that are not zero: going from 0 to 1
            // makes a new state, going from 1 to 2 does not.
            if (host.Scene.Name == SceneNames.GameScene && seen.Add(Key(store.Persisted)))
            {
                // A copy, because the store goes on changing as the script runs.
                states.Add(new Dictionary<string, int>(store.Persisted));
            }
        }

        public void Shot(string path)
        {
        }
    }

    /// <summary>Progress without the journal's notes and the date, which hints never read.</summary>
    internal static string Key(IReadOnlyDictionary<string, int> d) =>
        string.Join(",", d.Where(kv => kv.Value != 0 && kv.Key != "KEY_DATE2" && !kv.Key.StartsWith("KEY_NOTE_", StringComparison.Ordinal))
            .Select(kv => kv.Key).OrderBy(k => k, StringComparer.Ordinal));

    [Fact]
    public void At_every_state_along_the_full_game_the_hinted_step_can_be_done_and_leads_on()
    {
        var states = FullGameStates();
        // Guards against a replay that yields few or no states, with which the loop below would
        // pass while checking next to nothing.
        Assert.True(states.Count > 40, $"only {states.Count} states along the full game");
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        // Each call builds its own Solver, so the states can be checked side by side. Half the
        // processors are used but at least two threads: 8 processors give 4, and a single one
        // gives 0, raised to 2.
        Parallel.ForEach(states, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, state =>
        {
            // Faults are collected instead of asserted here, so one run lists every state that
            // fails. The bag takes additions from several threads.
            if (CheckHint(state) is { } fault)
            {
                failures.Add($"state {Key(state)}: {fault}");
            }
        });
        output.WriteLine($"{states.Count} states along the full game checked");
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    [Fact]
    public void A_player_who_only_follows_the_hints_reaches_the_ending()
    {
        var s = new Solver(new Dictionary<string, int>());
        var hints = Hints(s.Host);
        var followed = new List<string>();
        // Ends when the fade-out of the ending is shown, or after 100 hints so that a circle of
        // hints cannot run for ever. The check after the loop tells the two apart.
        for (int turn = 0; turn < 100 && !s.Room.Clear_fadeout.ShownSelf; turn++)
        {
            s.Survey();
            var step = hints.Next();
            Assert.NotNull(step);
            followed.Add(step.Name);
            Assert.True(ActionOf(step.Name)(s) && step.Done(), $"after {string.Join(", ", followed)}: '{step}' cannot be done");
        }
        Assert.True(s.Room.Clear_fadeout.ShownSelf, $"the hints ran out after {string.Join(", ", followed)}");
        // Equal only if no step was hinted twice on the way.
        Assert.Equal(followed.Distinct(), followed);
        output.WriteLine($"{followed.Count} hints followed: {string.Join(", ", followed)}");
    }

    [Fact]
    public void Every_hint_step_is_needed_on_the_way_to_the_ending()
    {
        var steps = Hints(new TestGame().Host).Steps;
        var byName = steps.ToDictionary(x => x.Name);
        var needed = new HashSet<string>();
        // Walks backwards from the ending through the needs of each step and gathers all that it
        // rests on.
        var queue = new Queue<string>(["the ending"]);
        while (queue.Count > 0)
        {
            var name = queue.Dequeue();
            // Add is false for a step already visited, so a need shared by several steps is
            // expanded once and a circle would still end.
            if (needed.Add(name))
            {
                foreach (var n in byName[name].Needs)
                {
                    queue.Enqueue(n);
                }
            }
        }
        // Fails in either direction: a step that the ending does not rest on is missing from the
        // right-hand list. A need that names no step already throws at the lookup in byName.
        Assert.Equal(steps.Select(x => x.Name).Order(), needed.Order());
        Assert.All(steps, x => Assert.NotNull(ActionOf(x.Name)));
    }

    /// <summary>
    /// All four cases start from a new game, where "take item 5" is the hint at the front wall. The
    /// cases with HANAPASS and KUREYONOPEN show that the view the player stands in can bring
    /// another step forward.
    /// </summary>
    [Theory]
    [InlineData("HANASTANDUP1", "take item 5")]
    [InlineData("WALL_FRONT", "take item 5")]
    [InlineData("HANAPASS", "lock 1")]
    [InlineData("KUREYONOPEN", "take item 4")]
    public void A_step_that_can_be_done_where_the_player_stands_comes_first(string view, string hinted)
    {
        var g = new TestGame();
        g.GoTo(view);
        Assert.Equal(hinted, Hints(g.Host).Next()?.Name);
    }

    [Fact]
    public void The_card_shows_one_level_more_at_each_touch_and_keeps_it_for_the_same_step()
    {
        var g = new TestGame();
        var h = Hints(g.Host);
        var lines = Enumerable.Range(1, 3).Select(l => g.Host.Obj($"HintLine{l}")).ToArray();
        // A local function, so each call reads the three lines as they are at that moment.
        bool[] Shown() => [.. lines.Select(l => l.IsShown)];

        g.Host.Tap("Push_Hint");
        Assert.Equal(1, h.HintOpen);
        Assert.Equal("take item 5", h.HintStepName);
        Assert.Equal([true, false, false], Shown());
        Assert.Contains(g.Host.Game.ShownControls(), b => b.Owner.Name == "HintMore");
        // The open card covers the room: a touch on it reaches no fixture beneath.
        Assert.Equal("HintCard", g.Host.Game.HitTest(new Vec2(0, GameSceneBuilder.ViewCenterY - 60))?.Owner.Name);

        g.Host.Tap("Push_Hint_More");
        Assert.Equal([true, true, false], Shown());
        g.Host.Tap("Push_Hint_More");
        Assert.Equal([true, true, true], Shown());
        Assert.Same(h.LinePictures[2], lines[2].GetPicture());
        // At the third level there is nothing more to show, so the button for more goes away.
        Assert.DoesNotContain(g.Host.Game.ShownControls(), b => b.Owner.Name == "HintMore");

        g.Host.Tap("Push_Hint_End");
        Assert.Equal(0, h.HintOpen);
        Assert.DoesNotContain(g.Host.Game.ShownControls(), b => b.Owner.Name is "HintClose" or "HintLine1");
        g.Host.Tap("Push_Hint");
        Assert.Equal(3, h.HintLevel);

        // Once the pick head is taken, the card starts over on the next step.
        g.Host.Tap("Push_Hint_End");
        // Set straight on the item manager, which spares the walk to the item; the next opening of
        // the card must notice it and return to level 1.
        g.Items.haveItem5 = 1;
        g.Host.Tap("Push_Hint");
        Assert.Equal("take item 3", h.HintStepName);
        Assert.Equal(1, h.HintLevel);
        Assert.Equal([true, false, false], Shown());
    }

    [Fact]
    public void The_lamp_is_ignored_while_a_sequence_blocks_touches()
    {
        var g = new TestGame();
        g.Room.NoBack_In = 1;
        // Called directly, so it is the operation itself that has to refuse while NoBack_In is
        // set.
        Hints(g.Host).Push_Hint();
        Assert.Equal(0, Hints(g.Host).HintOpen);
    }

    [Fact]
    public void One_card_at_a_time_the_hint_the_journal_or_the_look_view()
    {
        var g = new TestGame();
        g.Host.Tap("PushItem1sentaku");
        g.Host.Tap("Push_About_Item");
        // A position of 0 means that the Look view is on the canvas; any other value means it has
        // been moved away.
        Assert.Equal(0, g.Items.Item_Panel.Position.X);
        g.Host.Tap("Push_Hint");
        Assert.NotEqual(0, g.Items.Item_Panel.Position.X);
        g.Host.Tap("Push_Journal");
        var journal = g.Host.Get<JournalManager>("JournalManager");
        // Both flags are compared as a pair, journal first and hint second, so opening one card
        // must also have closed the other.
        Assert.Equal((1, 0), (journal.JournalOpen, Hints(g.Host).HintOpen));
        g.Host.Tap("Push_Hint");
        Assert.Equal((0, 1), (journal.JournalOpen, Hints(g.Host).HintOpen));
        // The Look button stays free below the card; the Look view it opens takes the card's place.
        g.Host.Tap("Push_About_Item");
        g.Host.Frame();
        Assert.Equal((0, 0), (journal.JournalOpen, Hints(g.Host).HintOpen));
        Assert.Equal(0, g.Items.Item_Panel.Position.X);
    }

    [Theory]
    [InlineData("Push_Hint")]
    [InlineData("Push_Journal")]
    public void Escape_closes_the_open_card_and_leaves_the_view(string operation)
    {
        var g = new TestGame();
        g.GoTo("HANASTAND");
        var card = operation == "Push_Hint" ? g.Host.Obj("HintCard") : g.Host.Obj("Journal");
        g.Host.Tap(operation);
        g.Host.Key("Escape");
        g.Host.Frame();
        // A closed card is moved aside. The canvas has its origin in the middle, so its left edge
        // is at minus half the width, and the card's right edge must lie beyond that.
        Assert.True(card.WorldBox().Right < -Canvas.Width / 2, "still on the canvas");
        // Escape may close the card but must not also count as a step back from the view.
        Assert.Equal("HANASTAND", g.Room.wallNo);
    }

    [Theory]
    [InlineData("Push_Hint")]
    [InlineData("Push_Journal")]
    public void A_second_touch_on_the_button_closes_what_the_first_opened(string operation)
    {
        var g = new TestGame();
        var card = operation == "Push_Hint" ? g.Host.Obj("HintCard") : g.Host.Obj("Journal");
        g.Host.Tap(operation);
        Assert.Equal(0, card.Position.X);
        g.Host.Tap(operation);
        Assert.True(card.WorldBox().Right < -Canvas.Width / 2, "still on the canvas");
    }

    [Theory]
    [InlineData("Push_Hint")]
    [InlineData("Push_Journal")]
    public void A_caption_still_showing_does_not_lie_over_the_card_that_opens(string operation)
    {
        var g = new TestGame();
        var caption = g.Host.Obj("Caption").Get<CaptionBox>()!;
        caption.Show(Captions.TickGuide, withSound: false);
        g.Host.Tap(operation);
        // A single frame passes, so the caption has to go because the card opened, not because its
        // own time ran out.
        g.Host.Frame();
        Assert.False(caption.Showing);
        Assert.False(caption.Line.IsShown);
    }

    [Fact]
    public void Every_hint_text_fits_its_row_at_a_readable_size()
    {
        var steps = Hints(new TestGame().Host).Steps;
        var small = new List<string>();
        foreach (var t in steps.SelectMany(x => new[] { x.Nudge, x.Where, x.Answer }))
        {
            Assert.InRange(t.Length, 10, 150);
            // Fit picks the text size for the row and returns it with the lines. Sizes under 12.5
            // are gathered first, so a failure lists all the texts that need shortening.
            var (size, lines) = Scenes.Art.HintArt.Fit(t, Scenes.Art.HintArt.LineTextBox, Scenes.Art.HintArt.LineTextSize);
            if (size < 12.5f)
            {
                small.Add($"{size} ({lines.Count} lines): {t}");
            }
        }
        Assert.True(small.Count == 0, "too small to read on the card:\n" + string.Join("\n", small));
    }
}

/// <summary>The level design's hint table and the scene's steps are the same table.</summary>
public class HintDocTests
{
    [Fact]
    public void The_level_design_names_every_hint_step_with_its_place_needs_and_texts()
    {
        var lines = File.ReadAllLines(SceneQueries.LevelDesignPath());
        int at = Array.FindIndex(lines, l => l.Trim() == "## Hints");
        Assert.True(at >= 0, "the level design has no '## Hints' section");
        // Takes the first table after the heading and drops its title row and the dashes under it.
        // Cells are trimmed and joined again with " | ", so the padding in the document does not
        // matter.
        var rows = lines.Skip(at + 1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).Skip(2)
            .Select(l => string.Join(" | ", l.Trim().Trim('|').Split('|').Select(c => c.Trim()))).ToList();
        // Builds the same row from a step: a missing place is written "item bar" and the needs are
        // joined with ", ".
        var steps = HintTests.Hints(new TestGame().Host).Steps
            .Select(x => string.Join(" | ", x.Name, x.Place ?? "item bar", string.Join(", ", x.Needs), x.Nudge, x.Where, x.Answer)).ToList();
        // Compares the lists in order, so the document's rows must follow the order of the steps
        // as well as their wording.
        Assert.Equal(steps, rows);
    }
}
