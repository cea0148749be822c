/*
 * Checks that a touch in the game gets a visible or audible answer, by driving the real game
 * through a headless host. PlayState gathers states worth testing, either by replaying the
 * recorded full game or by touching random controls from a saved store, and Probe re-enters each
 * state and touches its controls one by one. What comes back is a list of TouchAnswer records,
 * from which the theory picks out touches that got only the fallback caption. The remaining
 * classes set up small games of their own and check captions, ripples, remarks, one-time guides
 * and the music switch. Several tests tell a new caption from an old one by comparing
 * CaptionBox.ShownCount before and after, since the text alone may be left from an earlier touch.
 */
using EscapeRoom.App;
using EscapeRoom.Inventory;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;
using Xunit.Abstractions;

namespace EscapeRoom.Tests;

/// <summary>A state of play to probe: what is saved, the view, and the selected slot.</summary>
public sealed record PlayState(IReadOnlyDictionary<string, int> Store, string View, int Slot, bool Look)
{
    /// <summary>
    /// Names a state by its contents, so equal states met at different moments collapse into one
    /// dictionary entry. The store is sorted ordinally because its enumeration order must not
    /// matter: HANA with slot 3, Look closed and one saved item reads
    /// "HANA|3|False|KEY_HAVEITEM3=1".
    /// </summary>
    public string Key => $"{View}|{Slot}|{Look}|{string.Join(",", Store.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Key}={k.Value}"))}";

    /// <summary>The states met along the recorded full game, each once, between sequences.</summary>
    public static List<PlayState> AlongFullGame()
    {
        // The replay begins on the title scene with an empty store, so the script itself has to
        // lead into the game. Until it does, Of returns null and no state is kept.
        var host = new HeadlessHost(new MemoryStore(), SceneNames.TitleScene);
        var runner = new ScriptRunner(new Quiet(host), HeadlessHost.DefaultStep, TextWriter.Null);
        var states = new Dictionary<string, PlayState>(StringComparer.Ordinal);
        int n = 0;
        foreach (var line in File.ReadAllLines(FullGameTests.ScriptPath()))
        {
            runner.RunLine(++n, line);
            if (Of(host) is { } s)
            {
                // TryAdd keeps the first state under a key and ignores later repeats. Nothing is
                // ever removed, so the values come out in the order they were met, and StatesOf
                // leans on that order.
                states.TryAdd(s.Key, s);
            }
        }
        return [.. states.Values];
    }

    /// <summary>States met by a player who touches shown controls at random, starting from a saved game.</summary>
    public static List<PlayState> Wandering(IReadOnlyDictionary<string, int> from, int seed, int touches, int every)
    {
        // A fixed seed makes the walk repeatable, so a failing wanderer can be run again with the
        // same touches.
        var rng = new Random(seed);
        var host = new HeadlessHost(new MemoryStore(from), SceneNames.GameScene);
        var states = new Dictionary<string, PlayState>(StringComparer.Ordinal);
        for (int i = 0; i < touches; i++)
        {
            // The shown controls are read afresh for each touch, because the touch before may have
            // changed the view. A view without any shown control would make the indexing below
            // throw.
            var shown = host.Game.ShownControls().ToList();
            var b = shown[rng.Next(shown.Count)].VisibleBox();
            // The touch goes to the middle of the chosen control's box, so a control lying on top
            // there receives it instead, just as it would for a player.
            host.Game.Touch(new Vec2(b.CenterX, b.CenterY));
            host.Frames(3, 0.2f);
            // Samples the walk rather than keeping each step. With 2000 touches and every = 8, i
            // takes 0, 8, ... 1992, so at most 250 states come back, fewer when some repeat or
            // fall within a sequence.
            if (i % every == 0 && Of(host) is { } s)
            {
                states.TryAdd(s.Key, s);
            }
        }
        return [.. states.Values];
    }

    /// <summary>
    /// Reads the present state from the host, or gives null when it could not be entered again from
    /// a store, a view, a slot and the Look flag alone.
    /// </summary>
    private static PlayState? Of(HeadlessHost host)
    {
        if (host.Scene.Name != SceneNames.GameScene)
        {
            return null;
        }
        var room = host.Get<MoveManager>("MoveManager");
        // A state in the middle of a sequence is passed over: its pending steps and fades live
        // outside the store, so Enter could not rebuild them.
        if (room.NoBack_In != 0 || host.Scene.PendingStepCount > 0 || room.Clear_fadeout.IsShown)
        {
            return null;
        }
        var items = host.Get<ItemManager>("ItemManager");
        // Only what has been saved is captured, because Snapshot reads the store and not the
        // controllers' fields. Look counts as open when the item panel stands at exactly X = 0.
        return new PlayState(host.Store.Snapshot(), room.wallNo, items.item_Flame_Set, items.Item_Panel.Position.X == 0);
    }

    /// <summary>
    /// Lets the script drive the host's game and frames but drops its screenshots, so that a replay
    /// writes no pictures.
    /// </summary>
    private sealed class Quiet(HeadlessHost host) : IScriptHost
    {
        public Game Game => host.Game;
        public void Frame(float dt) => host.Frame(dt);
        public void Shot(string path)
        {
        }
    }
}

/// <summary>What a touch on one shown control did in a state: changed something, or answered with a caption.</summary>
public sealed record TouchAnswer(string View, int Slot, bool Look, string Control, string Operation, bool Changed, string Condition, string? Caption)
{
    /// <summary>
    /// Used as the line for a gap in the failure message, so it carries all that is needed to find
    /// the touch again: operation, view, Look and slot, then the condition and caption if it was
    /// answered.
    /// </summary>
    public override string ToString() => $"{Operation} on {View}{(Look ? " (Look open)" : "")} with slot {Slot}: {(Changed ? "changed" : $"{Condition} -> {Caption}")}";
}

/// <summary>
/// Turns each PlayState into touches through Probe and judges the answers. The theory runs once per
/// play named in Plays, and the recorded game behind them is replayed a single time.
/// </summary>
public class TouchFeedbackTests(ITestOutputHelper output)
{
    /// <summary>Touches every shown control of the state's view once, each from the state itself.</summary>
    public static List<TouchAnswer> Probe(PlayState state)
    {
        var answers = new List<TouchAnswer>();
        var game = Enter(state);
        // The count comes from the first entry into the state, and index i then picks a control
        // from whichever game is current. This holds only while entering the same state lists the
        // same controls in the same order.
        int count = game.Host.Game.ShownControls().Count();
        for (int i = 0; i < count; i++)
        {
            var b = game.Host.Game.ShownControls().ElementAt(i);
            var box = b.VisibleBox();
            // Looks for a point where a touch really lands on this control, as another may cover
            // part of it. The nine points form a grid at -0.3, 0 and +0.3 of the box size around
            // its centre: for a box 100 wide centred on 50, x is 20, 50 or 80. NaN marks that none
            // of them reached it.
            var p = Enumerable.Range(0, 9)
                .Select(k => new Vec2(box.CenterX + box.Width * 0.3f * ((k % 3) - 1), box.CenterY + box.Height * 0.3f * ((k / 3) - 1)))
                .FirstOrDefault(q => game.Host.Game.HitTest(q) == b, new Vec2(float.NaN, 0));
            // A control covered at all nine points cannot be touched here, so it is skipped and
            // yields no answer.
            if (float.IsNaN(p.X))
            {
                continue;
            }
            var caption = game.Host.Obj("Caption").Get<CaptionBox>()!;
            // The caption count and the fingerprint are both taken before the touch, as each is
            // only meaningful as a difference.
            int shownBefore = caption.ShownCount;
            var before = StateFingerprint.Of(game.Host.Game);
            var cs = new CaptionState(game.Room, game.Items, game.Locks);
            // The condition has to be asked for before the touch, since it depends on the room,
            // item and lock fields that the touch may alter.
            var (condition, _) = Captions.For(b, cs);
            game.Host.Game.Touch(p);
            // Runs one frame with no time passing, so the frame's work is done before the results
            // are read but no fade or timer moves on.
            game.Host.Frame(0);
            bool captioned = caption.ShownCount > shownBefore;
            var op = string.Join("+", b.Bindings.Select(x => x.Operation));
            bool changed = StateFingerprint.Of(game.Host.Game) != before;
            // The record's Changed is filled from !captioned, so a touch that both altered the
            // state and brought up a caption is filed as answered, with its condition and text.
            answers.Add(new TouchAnswer(state.View, state.Slot, state.Look, b.Owner.Name, op, !captioned, captioned ? condition : "", captioned ? caption.Text : null));
            // This assertion sits inside Probe, so the first touch that does neither ends the
            // whole theory case before the summary of answers is written.
            Assert.True(changed || captioned, $"{op} on {state.View}: changed nothing and said nothing");
            if (!captioned)
            {
                // A touch without a caption has altered the game, so the next control gets a newly
                // built one. After a captioned touch the same game serves on, which saves building
                // one per control.
                game = Enter(state);
            }
        }
        return answers;
    }

    /// <summary>
    /// Rebuilds a state in a fixed order: store, view, slot, then Look. The slot must be set before
    /// Look is opened because what Look says depends on the selection, and Flame_Display is called
    /// by hand since the field is written directly rather than through a tap.
    /// </summary>
    private static TestGame Enter(PlayState state)
    {
        var game = new TestGame(state.Store);
        game.GoTo(state.View);
        game.Items.item_Flame_Set = state.Slot;
        game.Items.Flame_Display();
        if (state.Look)
        {
            game.Items.Push_About_Item();
        }
        game.Host.Frame();
        return game;
    }

    /// <summary>
    /// The last character of a wanderer's name is parsed in StatesOf as both its random seed and
    /// its starting quarter, so a new name must end in a single digit from 0 to 3.
    /// </summary>
    public static TheoryData<string> Plays() => ["full game", "wanderer 0", "wanderer 1", "wanderer 2", "wanderer 3"];

    /// <summary>
    /// The replay is costly and xUnit makes a new instance of the class for each case, so the list
    /// is static and computed on first use.
    /// </summary>
    private static readonly Lazy<List<PlayState>> FullGame = new(PlayState.AlongFullGame);

    /// <summary>The full game's states, or a wanderer's: wanderer k sets out from the saved game k quarters into the full game.</summary>
    private static List<PlayState> StatesOf(string play)
    {
        if (play == "full game")
        {
            return FullGame.Value;
        }
        int k = int.Parse(play[^1..], System.Globalization.CultureInfo.InvariantCulture);
        var along = FullGame.Value;
        // With 100 recorded states, k = 1, 2 and 3 start from indexes 24, 49 and 74. For k = 0 the
        // formula would give -1, so that wanderer starts from an empty store, which is a new game.
        var from = k == 0 ? new Dictionary<string, int>() : along[along.Count * k / 4 - 1].Store;
        return PlayState.Wandering(from, seed: k, touches: 2000, every: 8);
    }

    /// <summary>
    /// In every state met, every shown control either changes something or answers with a caption
    /// that the scene chose for it (the general "Nothing happens." counts as a gap in the table).
    /// </summary>
    [Theory]
    [MemberData(nameof(Plays))]
    public void Every_shown_control_changes_the_state_or_says_why_not(string play)
    {
        var states = StatesOf(play);
        var answers = states.SelectMany(Probe).ToList();
        var quiet = answers.Where(a => !a.Changed).ToList();
        // Writes how often each caption was given, grouped by operation and condition, to the test
        // output; it is a report for the reader and cannot fail the test.
        foreach (var g in quiet.GroupBy(a => (a.Operation, a.Condition, a.Caption)).OrderBy(g => g.Key.Operation, StringComparer.Ordinal))
        {
            output.WriteLine($"{g.Count(),4} {g.Key.Operation} [{g.Key.Condition}] {g.Key.Caption}");
        }
        // The same gap is met in many states, so Distinct keeps one line for each combination of
        // view, slot, Look, operation, condition and caption.
        var gaps = quiet.Where(a => a.Caption == Captions.Fallback).Select(a => a.ToString()).Distinct().ToList();
        Assert.True(gaps.Count == 0, $"{play}: {states.Count} states, {answers.Count} touches; no caption chosen for:\n" + string.Join("\n", gaps));
        // Guards against a hollow pass: with no states, or touches that never take effect, the
        // list of gaps would be empty too.
        Assert.Contains(answers, a => a.Changed);
    }
}

/// <summary>
/// Covers how a caption appears, fades, gives way and repeats, and holds the caption tables to the
/// scene and to the level design document. Its At helper is also used by BarGuideTests.
/// </summary>
public class CaptionTests
{
    private static CaptionBox Caption(TestGame g) => g.Host.Obj("Caption").Get<CaptionBox>()!;

    /// <summary>A new game standing in the view with the fields set as given ("field=value", ...) and saved.</summary>
    internal static TestGame At(string view, string setup)
    {
        var g = new TestGame();
        // Reads "t3open=1,haveItem5=1" as two assignments, and OwnerOf finds whether the room or
        // the item controller holds the named field. An empty setup gives no pairs and leaves a
        // new game; a pair without "=" throws.
        foreach (var pair in setup.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var (field, value) = (pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            ControllerFields.Set(ControllerFields.OwnerOf<int>(field, g.Room, g.Items), field, value);
        }
        g.Items.Save();
        g.GoTo(view);
        g.Host.Frame();
        return g;
    }

    [Fact]
    public void A_touch_that_changes_nothing_is_answered_by_a_fading_caption_and_a_soft_sound()
    {
        var g = new TestGame();
        g.Host.Tap("PushItem4sentaku");
        var caption = Caption(g);
        Assert.Equal("Nothing in this slot yet.", caption.Text);
        Assert.True(g.Host.Obj("CaptionLine").IsShown);
        Assert.Contains("nudge", g.Sounds);
        // Waiting for the hold and half the fade lands in the middle of the fade, where alpha is
        // strictly between 0 and 1. A further whole fade then goes well past its end, so the line
        // is hidden.
        g.Host.Wait(CaptionBox.HoldSeconds + CaptionBox.FadeSeconds / 2);
        Assert.InRange(g.Host.Obj("CaptionLine").Image!.Color.A, 0.01f, 0.99f);
        g.Host.Wait(CaptionBox.FadeSeconds);
        Assert.False(g.Host.Obj("CaptionLine").IsShown);
    }

    [Fact]
    public void The_same_caption_said_again_comes_up_again_so_the_touch_is_seen_to_be_answered()
    {
        var g = new TestGame();
        var line = g.Host.Obj("CaptionLine");
        g.Host.Tap("PushItem4sentaku");
        g.Host.Wait(1);
        Assert.Equal(1f, line.Image!.Color.A);
        // The second tap comes while the line is still fully opaque. The caption must drop to a
        // partial alpha and rise again, or the repeat would look the same as no answer; the extra
        // 0.05 seconds below lets the rise finish.
        g.Host.Tap("PushItem4sentaku");
        Assert.InRange(line.Image.Color.A, 0.3f, 0.6f);
        g.Host.Wait(CaptionBox.RiseSeconds + 0.05);
        Assert.Equal(1f, line.Image.Color.A);
        Assert.Equal(2, Caption(g).ShownCount);
    }

    [Fact]
    public void A_touch_that_did_something_shows_no_caption()
    {
        // Both taps do something, a turn of the view and then a step closer, so neither may count
        // as a failed touch.
        var g = new TestGame();
        g.Host.Tap("PushButtonRight");
        g.Host.Tap("AHanastand");
        Assert.Equal(0, Caption(g).ShownCount);
        Assert.DoesNotContain("nudge", g.Sounds);
    }

    [Fact]
    public void A_caption_does_not_hang_over_the_view_the_next_touch_opened()
    {
        var g = new TestGame();
        g.Host.Tap("PushItem4sentaku");
        Assert.True(g.Host.Obj("CaptionLine").IsShown);
        g.Host.Tap("PushButtonRight");
        Assert.False(g.Host.Obj("CaptionLine").IsShown);
        // The count stays at 1, which shows that the successful touch took the old caption down
        // and did not put another in its place.
        Assert.Equal(1, Caption(g).ShownCount);
    }

    [Fact]
    public void A_touch_on_nothing_blooms_a_ring_where_it_landed_and_taps_but_a_touch_on_a_control_does_not()
    {
        var g = new TestGame();
        var ripple = g.Host.Obj("TouchRipple").Get<TouchRipple>()!;
        var ring = g.Host.Obj("TouchRippleRing");
        // some bare wall of the front view: a point no control reaches
        var bare = Enumerable.Range(0, 40).SelectMany(i => Enumerable.Range(0, 40).Select(j => new Vec2(-200 + i * 10, 0 + j * 8)))
            .First(p => g.Host.Game.HitTest(p) is null);
        // The bare point comes from a grid of x from -200 to 190 and y from 0 to 312. First throws
        // if controls cover all of it, so the test cannot go on with a point that hits something.
        g.Host.Game.Touch(bare);
        g.Host.Frames(1, 0.01f);
        Assert.True(ring.IsShown);
        var at = ring.WorldTransform().Center;
        Assert.InRange(at.X, bare.X - 0.5f, bare.X + 0.5f);
        Assert.InRange(at.Y, bare.Y - 0.5f, bare.Y + 0.5f);
        Assert.Contains("tap", g.Sounds);
        Assert.Equal(0, Caption(g).ShownCount);
        g.Host.Wait(TouchRipple.Seconds + 0.1f);
        Assert.False(ring.IsShown);

        // One touch that works and one that only earns a caption: the ripple count must stay at 1
        // after both, since each landed on a control.
        g.Host.Tap("PushButtonRight");
        g.Host.Tap("PushItem4sentaku");
        Assert.Equal(1, ripple.Count);
        Assert.False(ring.IsShown);
    }

    [Fact]
    public void The_caption_never_takes_a_touch()
    {
        var g = new TestGame();
        var line = g.Host.Obj("CaptionLine");
        var box = line.WorldBox();
        var points = Enumerable.Range(0, 5).Select(i => new Vec2(box.Left + box.Width * (i + 0.5f) / 5, box.CenterY)).ToList();
        // The hit results are recorded while the line is hidden, at 10, 30, 50, 70 and 90 percent
        // of its width. The same points must give the same controls, or the same nothing, once it
        // is shown.
        var hidden = points.Select(p => g.Host.Game.HitTest(p)).ToList();
        g.Host.Tap("PushItem4sentaku");
        Assert.True(line.IsShown);
        Assert.Equal(hidden, points.Select(p => g.Host.Game.HitTest(p)));
    }

    [Fact]
    public void Scenery_that_looks_like_the_way_on_says_what_it_is_until_it_becomes_the_way()
    {
        var g = new TestGame();
        g.GoTo("WALL_LEFT");
        g.Host.Frame();
        var basket = g.Host.Obj("KindlingBasket").Button!.VisibleBox();
        // Makes sure that the basket itself receives the touch; otherwise a caption from some
        // control above it could be mistaken for its remark. The text check below relies on the
        // basket being the first entry of Captions.Remarks.
        Assert.Same(g.Host.Obj("KindlingBasket").Button, g.Host.Game.HitTest(new Vec2(basket.CenterX, basket.CenterY)));
        g.Host.Game.Touch(new Vec2(basket.CenterX, basket.CenterY));
        g.Host.Frame();
        Assert.Equal(Captions.Remarks[0].Text, Caption(g).Text);
        Assert.Contains("nudge", g.Sounds);

        g.GoTo("WALL_BACK");
        g.Host.Frame();
        Assert.True(g.Host.Obj("CrackedPlaster").IsShown);
        // Once ana_In is 1, the plaster has to be gone after the next frame, so its remark no
        // longer stands where the real opening is.
        g.Items.ana_In = 1;
        g.Host.Frame();
        Assert.False(g.Host.Obj("CrackedPlaster").IsShown);
    }

    /// <summary>
    /// The recorded game replayed for this class, computed at the first use.
    /// </summary>
    private static readonly Lazy<List<PlayState>> FullGame = new(PlayState.AlongFullGame);

    /// <summary>
    /// At every state of the full game, each remark shown in its view is what a touch on it reaches,
    /// and it lies clear of every other control of the view, so it never stands in for the way on.
    /// </summary>
    [Fact]
    public void Remarks_answer_their_own_touch_and_lie_clear_of_every_control()
    {
        var faults = new SortedSet<string>(StringComparer.Ordinal);
        // The selected slot and Look play no part here and the views are visited in turn below, so
        // states sharing the same saved values are reduced to one store. This spares building the
        // same game again.
        var stores = FullGame.Value.GroupBy(s => string.Join(",", s.Store.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Key}={k.Value}")), StringComparer.Ordinal)
            .Select(g => g.First().Store).ToList();
        int seen = 0;
        foreach (var store in stores)
        {
            var g = new TestGame(store);
            foreach (var view in Captions.Remarks.Select(r => SceneQueries.ViewOf(g.Host.Obj(r.Name))!).Distinct(StringComparer.Ordinal))
            {
                g.GoTo(view);
                g.Host.Frame(0);
                var shown = g.Host.Game.ShownControls().ToList();
                foreach (var remark in shown.Where(b => b.Owner.Get<Remark>() is not null))
                {
                    // Counts meetings, not different remarks: one remark shown in five stores adds
                    // five.
                    seen++;
                    var box = remark.VisibleBox();
                    if (g.Host.Game.HitTest(new Vec2(box.CenterX, box.CenterY)) != remark)
                    {
                        faults.Add($"{remark.Owner.Name} on {view}: a touch at its middle does not reach it");
                    }
                    // Only controls that are not remarks are compared, so two remarks may overlap
                    // each other without a fault.
                    foreach (var other in shown.Where(b => b != remark && b.Owner.Get<Remark>() is null))
                    {
                        var overlap = box.Intersect(other.VisibleBox());
                        // Boxes that merely share an edge or overlap by a hair are let pass. An
                        // overlap of 12 by 0.4 is no fault, while 12 by 3 is.
                        if (overlap.Width > 0.5f && overlap.Height > 0.5f)
                        {
                            faults.Add($"{remark.Owner.Name} on {view} covers part of {other.Owner.Name} ({string.Join("+", other.Bindings.Select(x => x.Operation))})");
                        }
                    }
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Without this lower bound the test would also pass if the replay showed no remarks at
        // all.
        Assert.True(seen >= Captions.Remarks.Count, $"only {seen} remarks were met shown");
    }

    [Fact]
    public void The_level_design_names_every_caption_with_its_condition()
    {
        var doc = File.ReadAllText(SceneQueries.LevelDesignPath());
        // "Not with that." and the fixture's empty-hand line: the rule is written once, above the table
        Assert.Contains("a wrong item on it is answered \"Not with that.\" followed by that", doc, StringComparison.Ordinal);
        // A caption is missing when its exact table row "| condition | text |" is not in the
        // document, or when its operation is not named anywhere in it. Changing a caption's
        // wording therefore means changing the document too.
        var missing = Captions.ByOperation.SelectMany(kv => kv.Value.Select(l => (kv.Key, l)))
            .Where(x => !x.l.Text.StartsWith("Not with that. ", StringComparison.Ordinal))
            .Where(x => !doc.Contains($"| {x.l.Condition} | {x.l.Text} |", StringComparison.Ordinal) || !doc.Contains(x.Key, StringComparison.Ordinal))
            .Select(x => $"{x.Key}: {x.l.Condition} -> {x.l.Text}").ToList();
        Assert.True(missing.Count == 0, "docs/level-design.md lacks these captions:\n" + string.Join("\n", missing));
        Assert.All(Captions.Guides, g => Assert.Contains(g, doc, StringComparison.Ordinal));
        // The row must hold the name in backquotes, a view in capitals, one free cell and then the
        // text. The text is escaped because its full stops and question marks would otherwise act
        // as pattern signs.
        Assert.All(Captions.Remarks, r => Assert.Matches($@"\| `{r.Name}` \| [A-Z0-9_]+ \| [^|\n]+ \| {System.Text.RegularExpressions.Regex.Escape(r.Text)} \|", doc));
        // The operations are joined in the order the table lists them, so the document has to name
        // them in that same order.
        Assert.All(Captions.AfterTouch, a => Assert.Contains($"| {string.Join(", ", a.Operations.Select(o => $"`{o}`"))} | {a.Condition} | {a.Text} |", doc, StringComparison.Ordinal));
    }

    /// <summary>The conditions the rules keep to themselves, each told by the caption of the touch that fails on it.</summary>
    public static TheoryData<string, string, int, string, string> HiddenConditions() => new()
    {
        // view, what is held and done ("field=value", ...), selected slot, operation, caption
        { "BOOKPASSOPEN", "t3open=1,haveItem5=1,haveItem3=1", 3, "Push_Item11Get", "It is stuck to the shelf; something could lift it." },
        { "WINEPASS", "haveItem3=1", 3, "AFire_ari", "The orb glows, but its heat alone will not melt the wax. Something that burns would help." },
        { "TAIMATUPASS", "haveItem3=1,panel2_1_In=1,panel2_2_In=1", 0, "APush_Tentou1_1", "A cold torch. It needs a flame held to it." },
        { "TAIMATUPASS", "haveItem3=1,panel2_1_In=1", 3, "APush_Tentou1_2", "The torch will not take the flame. The magic book's gem sockets are still empty." },
        { "HIBI", "haveItem5=1", 5, "AAna_ari", "The pick head alone is too small to swing. It needs a handle." },
        { "KAGIHAKO", "", 0, "AKey_ari", "Locked tight. It has a small keyhole." },
        { "WALL_FRONT", "haveItem23=1", 0, "AApushButton_Door", "Locked tight. Select the door key first." },
        { "BOOK", "", 0, "AAABookopen1", "The clasp will not give. Somewhere, someone wrote down how it opens." },
        { "BOOK", "haveItem12=1", 0, "AAABookopen1", "Its clasp holds fast. The alchemist's letter tells how it opens." },
        { "HANA", "haveItem3=1", 3, "AAAMizu", "Not with that. The vase stands dry." },
    };

    [Theory]
    [MemberData(nameof(HiddenConditions))]
    public void A_hidden_condition_is_told_when_a_touch_fails_on_it(string view, string setup, int slot, string operation, string expected)
    {
        // Slot 0 in a row means nothing is selected. The other numbers are slots, not items:
        // haveItem11 is used from slot 1 and haveItem23 from slot 3 in these tables.
        var g = CaptionTests.At(view, setup);
        if (slot != 0)
        {
            g.Host.Tap($"PushItem{slot}sentaku");
            Assert.Equal(slot, g.Items.item_Flame_Set);
        }
        // The count is taken after the selection, so that anything said while selecting is left
        // out and the touch itself must add exactly one caption.
        int before = Caption(g).ShownCount;
        g.Host.Tap(operation);
        Assert.Equal(before + 1, Caption(g).ShownCount);
        Assert.Equal(expected, Caption(g).Text);
    }
}

/// <summary>
/// Covers the guides and lines that follow a touch that did work, and the picture on the music
/// switch. The one-time guides are checked by ShownCount, because the box still holds the old text
/// when nothing new is said.
/// </summary>
public class BarGuideTests
{
    [Fact]
    public void The_first_look_at_an_item_says_how_to_work_and_join_it_and_only_once()
    {
        // The game starts from a store that already holds item 3, so no pickup comes before the
        // first look.
        var g = new TestGame(new Dictionary<string, int> { ["KEY_HAVEITEM3"] = 1 });
        var caption = g.Host.Obj("Caption").Get<CaptionBox>()!;
        g.Host.Tap("PushItem3sentaku");
        g.Host.Tap("Push_About_Item");
        g.Host.Frame();
        Assert.Equal(Captions.LookGuide, caption.Text);
        int shown = caption.ShownCount;
        g.Host.Tap("Push_About_Item_End");
        g.Host.Tap("Push_About_Item");
        g.Host.Frame();
        Assert.Equal(shown, caption.ShownCount);
    }

    [Fact]
    public void Look_with_nothing_selected_says_to_select_first_and_keeps_the_first_look_guide_for_an_item()
    {
        var g = new TestGame(new Dictionary<string, int> { ["KEY_HAVEITEM3"] = 1 });
        var caption = g.Host.Obj("Caption").Get<CaptionBox>()!;
        // Look is opened with an empty selection first. That must give its own guide without using
        // up the one for items, which the second look then still has to show.
        g.Host.Tap("Push_About_Item");
        g.Host.Frame();
        Assert.Equal(Captions.EmptyLookGuide, caption.Text);
        g.Host.Tap("Push_About_Item_End");
        g.Host.Tap("PushItem3sentaku");
        g.Host.Tap("Push_About_Item");
        g.Host.Frame();
        Assert.Equal(Captions.LookGuide, caption.Text);
    }

    public static TheoryData<string, string, int, string, string> AfterTouchLines() => new()
    {
        // view, what is held and done, selected slot, operation, the line after it (the door: a tick already told, so the key's own tick says nothing new)
        { "WINEPASS", "haveItem3=1,kami2_In=1", 3, "AFire_ari", "The wax runs off. The wheels turn freely now: set them to the code again." },
        { "KUREYONOPEN", "haveItem11=1", 1, "AHako_ari", "The chained key turns: the casket is unlocked. Touch it to open it." },
        { "ISIPASS", "", 0, "APush_Tika1_1", "The button sinks, but the stone lock sleeps. Something must wake the horse first." },
        { "PLANTPASS", "", 0, "APush_Tika2_3", "The button gives, but the leaf panel is asleep. Something green must grow first." },
        { "DENKIPASS", "haveItem12=1", 0, "APush_Tika3_2", "The switch clicks, but the box stays dead. The folded letter is still unread." },
        { "DENKIPASS", "", 0, "APush_Tika3_2", "The switch clicks, but the box stays dead. Something written must be read first." },
        { "WALL_FRONT", "haveItem23=1,haveItem1=1,panel2_1_In=1", 3, "AApushButton_Door", "The key turns with a heavy clunk. Now push the door." },
        { "SAKUPASS", "", 0, "APush_Change4_2", "The dial turns, but the fence will not answer yet. Something else in this hall must be found first." },
        { "ORBAOKUBOMI", "haveItem17=1,orbaokubomi_In=1", 7, "AOrbao", "The orb settles. Far off in the hall, iron grinds on stone: something has lifted." },
    };

    [Theory]
    [MemberData(nameof(AfterTouchLines))]
    public void A_touch_whose_effect_is_easy_to_miss_is_told(string view, string setup, int slot, string operation, string expected)
    {
        // At writes the fields straight into the controllers, so each row starts just before the
        // touch that matters, without playing up to it.
        var g = CaptionTests.At(view, setup);
        if (slot != 0)
        {
            // A first look at the item, so that its once-only guide does not cover the line under test.
            g.Host.Tap($"PushItem{slot}sentaku");
            g.Host.Tap("Push_About_Item");
            g.Host.Frame();
            g.Host.Tap("Push_About_Item_End");
        }
        var caption = g.Host.Obj("Caption").Get<CaptionBox>()!;
        g.Host.Tap(operation);
        g.Host.Frame();
        Assert.Equal(expected, caption.Text);
        // Showing is checked as well as Text, so the expected line has to be up at that moment and
        // not merely be the last one set.
        Assert.True(caption.Showing);
    }

    [Fact]
    public void Every_line_after_a_touch_belongs_to_a_control_of_the_scene()
    {
        // Gathers the operations from the whole scene tree and not from the shown controls, as
        // most lines belong to views that a new game does not have open. A misspelt operation in
        // AfterTouch fails here.
        var bound = new TestGame().Host.Scene.Root.Walk().Where(o => o.Button is not null).SelectMany(o => o.Button!.Bindings).Select(b => b.Operation).ToHashSet(StringComparer.Ordinal);
        Assert.All(Captions.AfterTouch.SelectMany(a => a.Operations), o => Assert.Contains(o, bound));
    }

    [Fact]
    public void The_first_used_up_tick_is_explained_once()
    {
        var g = new TestGame(new Dictionary<string, int> { ["KEY_HAVEITEM1"] = 1, ["KEY_HAVEITEM2"] = 1 });
        var caption = g.Host.Obj("Caption").Get<CaptionBox>()!;
        g.GoTo("MAGIABOOK");
        g.Host.Tap("PushItem1sentaku");
        g.Host.Tap("AEmeraru_ari");
        g.Host.Frame();
        Assert.Equal(Captions.TickGuide, caption.Text);
        int shown = caption.ShownCount;
        // A second item is used up on the same control. The count must not move, as the tick was
        // already explained for the first.
        g.Host.Tap("PushItem2sentaku");
        g.Host.Tap("AEmeraru_ari");
        g.Host.Frame();
        Assert.Equal(shown, caption.ShownCount);
    }

    [Fact]
    public void The_music_switch_shows_which_tune_plays()
    {
        var g = new TestGame();
        var music = g.Host.Obj("BgmSwitch");
        Assert.Equal("BgmSwitch_1", music.GetPicture()!.Name);
        g.Host.Tap("AABgmOnOff");
        g.Host.Frame();
        Assert.Equal("BgmSwitch_2", music.GetPicture()!.Name);
        Assert.True(g.Room.BGM2.IsShown);
        g.Host.Tap("AABgmOnOff");
        g.Host.Frame();
        Assert.Equal("BgmSwitch_1", music.GetPicture()!.Name);
    }

    /// <summary>
    /// Only "muted" is compared by name in the test; any other value takes the branch that sets the
    /// volume to 0.
    /// </summary>
    public static TheoryData<string> Silences() => ["muted", "volume 0"];

    /// <summary>With the music muted or turned down to nothing, the switch shows silence rather than a tune's number, whichever tune it is set to, until the music is heard again.</summary>
    [Theory]
    [MemberData(nameof(Silences))]
    public void The_music_switch_shows_silence_when_no_music_is_heard(string how)
    {
        // The test keeps hold of the settings object so that it can change sound while the game is
        // running; the switch is expected to follow at the next frame.
        var settings = new MemorySettings();
        var host = new HeadlessHost(new MemoryStore(), SceneNames.GameScene, settings: settings);
        host.Frame();
        var music = host.Obj("BgmSwitch");
        if (how == "muted")
        {
            settings.Set(SettingKeys.MusicMuted, true);
        }
        else
        {
            settings.Set(SettingKeys.MusicVolume, 0);
        }
        host.Frame();
        Assert.Equal("BgmSwitch_off", music.GetPicture()!.Name);
        // The tap still moves the switch to the second tune although the picture stays silent.
        // That only comes to light at the end, when sound returns and the picture is BgmSwitch_2.
        host.Tap("AABgmOnOff");
        host.Frame();
        Assert.Equal("BgmSwitch_off", music.GetPicture()!.Name);
        // Both settings are restored whichever way the sound was cut, because either one alone
        // would keep the switch on its silent picture.
        settings.Set(SettingKeys.MusicMuted, false);
        settings.Set(SettingKeys.MusicVolume, 40);
        host.Frame();
        Assert.Equal("BgmSwitch_2", music.GetPicture()!.Name);
    }
}
