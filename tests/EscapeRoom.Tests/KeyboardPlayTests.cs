/*
 * Plays the game through key presses and checks the two aids drawn by KeyboardPlay: the focus ring
 * moved by Tab, and the reveal rings shown by Space or the eye button. The yardstick throughout is
 * Game.TouchableControls, whose order Tab must follow and whose count the reveal rings must match.
 * TabTo is the shared way to put the focus on a control before Enter presses it. The longest test
 * replays the recorded full game, turning each recorded touch into Tab presses and an Enter.
 */
using System.Globalization;
using EscapeRoom.App;
using EscapeRoom.Menu;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;

namespace EscapeRoom.Tests;

public class KeyboardPlayTests
{
    private static KeyboardPlay Keys(HeadlessHost host) => host.Get<KeyboardPlay>("KeyboardPlay");

    /// <summary>Tabs until the focus ring is on the control, as a player would; fails when it never gets there.</summary>
    private static void TabTo(HeadlessHost host, Button target)
    {
        // One press more than there are controls is enough for a full round from any starting
        // focus, and the limit keeps an unreachable control from looping for ever. If the target
        // already has the focus, no key is pressed.
        int most = host.Game.TouchableControls().Count + 1;
        for (int i = 0; i < most && Keys(host).Focused != target; i++)
        {
            host.Key("Tab");
        }
        Assert.True(Keys(host).Focused == target,
            $"Tab never reaches '{target.Owner.Name}'; touchable now: {string.Join(", ", host.Game.TouchableControls().Select(b => b.Owner.Name))}");
    }

    [Fact]
    public void The_recorded_full_game_plays_through_by_keys_alone()
    {
        var host = new HeadlessHost(new MemoryStore(), SceneNames.TitleScene);
        int keys = 0;
        // Blank lines and lines starting with # carry no command and are skipped.
        foreach (var line in File.ReadAllLines(FullGameTests.ScriptPath()).Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            var p = line.Split(' ');
            switch (p[0])
            {
                case "wait":
                    host.Wait(double.Parse(p[1], CultureInfo.InvariantCulture));
                    break;
                // A tap names its control and is aimed at the centre of its visible box, while a
                // click gives x and y from the top left corner. Both end as one canvas point for
                // HitTest, so the control that really lies on top there is the one to reach.
                case "tap" or "click":
                    {
                        // The control the recorded touch reached is the one to reach by keys.
                        var at = p[0] == "tap"
                            ? host.Game.FindShownControl(p[1])?.VisibleBox() is { } box ? new Vec2(box.CenterX, box.CenterY) : throw new InvalidOperationException($"'{line}': nothing shown")
                            : Canvas.FromTopLeft(float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture));
                        if (host.Game.HitTest(at) is { IsBlocker: false } target)
                        {
                            TabTo(host, target);
                            // Enter is given the same DefaultStep as the frame in the other
                            // branch, so a touch takes the same step whether or not it hit a
                            // control.
                            host.Key("Enter", HeadlessHost.DefaultStep);
                            keys++;
                        }
                        else
                        {
                            // A touch on nothing (the window's advert close button, absent here) changes nothing.
                            host.Frame(HeadlessHost.DefaultStep);
                        }
                    }
                    break;
                case "key":
                    host.Key(p[1], HeadlessHost.DefaultStep);
                    break;
                // These commands give the game no input, so the replay passes over them.
                case "shot" or "dump":
                    break;
                // An unknown command stops the replay, since skipping it could leave the game out
                // of step with the rest of the script.
                default:
                    throw new InvalidOperationException($"the keyboard replay does not know '{line}'");
            }
        }
        Assert.Equal(SceneNames.GameScene, host.Scene.Name);
        Assert.Equal(1, host.Get<MoveManager>("MoveManager").t13open);
        // Touches that hit nothing are quietly accepted above, so this count makes sure that the
        // bulk of the run really went through Enter.
        Assert.True(keys > 300, $"only {keys} controls were touched by Enter");
    }

    [Fact]
    public void Tab_walks_the_touchable_controls_in_reading_order_and_Shift_Tab_walks_back()
    {
        var g = new TestGame();
        var list = g.Host.Game.TouchableControls();
        // Guards against a nearly empty view, where the order checks below would prove little.
        Assert.True(list.Count >= 10);
        var forward = new List<Button>();
        for (int i = 0; i < list.Count; i++)
        {
            g.Host.Key("Tab");
            forward.Add(Keys(g.Host).Focused!);
        }
        Assert.Equal(list, forward);
        // After one Tab per control the focus is on the last one, so the next press must wrap to
        // the first, and Shift+Tab from there must wrap back to the last.
        g.Host.Key("Tab");
        Assert.Same(list[0], Keys(g.Host).Focused);
        g.Host.Key("Shift+Tab");
        Assert.Same(list[^1], Keys(g.Host).Focused);

        // Reading order: a control lower on the canvas never comes before one wholly above it.
        for (int i = 1; i < list.Count; i++)
        {
            Assert.False(list[i].VisibleBox().Top < list[i - 1].VisibleBox().Bottom && list[i].VisibleBox().CenterX < list[i - 1].VisibleBox().CenterX
                && list[i].VisibleBox().Top > list[i - 1].VisibleBox().Top,
                $"{list[i].Owner.Name} before {list[i - 1].Owner.Name}");
            // Box y grows upwards, so a control may not have its centre higher than the top of the
            // one before it. With a previous top of 100, a centre at 100 passes and one at 101
            // fails. Controls side by side in a row therefore pass.
            Assert.True(list[i].VisibleBox().CenterY <= list[i - 1].VisibleBox().Top, $"{list[i].Owner.Name} above {list[i - 1].Owner.Name}");
        }
    }

    [Fact]
    public void The_focus_ring_frames_its_control_and_leaves_when_the_control_goes()
    {
        var g = new TestGame();
        var right = g.Host.Game.FindShownControl("PushButtonRight")!;
        TabTo(g.Host, right);
        var ring = Keys(g.Host).Focus_Go;
        Assert.True(ring.IsShown);
        var box = right.VisibleBox();
        Assert.Equal((box.CenterX, box.CenterY), (ring.WorldBox().CenterX, ring.WorldBox().CenterY));
        Assert.True(ring.WorldBox().Width > box.Width && ring.WorldBox().Height > box.Height);

        var hanastand = g.Host.Game.FindShownControl("AHanastand");
        Assert.Null(hanastand);
        // Enter acts on the focused control, here turning the view to the right. The same button
        // is still shown there, so the focus must stay on it.
        g.Host.Key("Enter");
        g.Host.Frame();
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
        Assert.Same(right, Keys(g.Host).Focused);
        // This tap, unlike the turn, must end the focus. The frame after it lets the game run once
        // before the focus and the ring are checked.
        g.Host.Tap("AHanastand");
        g.Host.Frame();
        Assert.Null(Keys(g.Host).Focused);
        Assert.False(ring.IsShown);
    }

    /// <summary>
    /// Menu and LookView are opened by input in the test's switch, and the other names are handed
    /// to GoTo as they stand.
    /// </summary>
    public static TheoryData<string> Views => ["WALL_FRONT", "HONDANA", "HANAPASS", "Menu", "LookView"];

    [Theory]
    [MemberData(nameof(Views))]
    public void Holding_Space_rings_every_touchable_control_and_letting_go_clears_them(string view)
    {
        var g = new TestGame();
        switch (view)
        {
            case "Menu":
                g.Host.Key("Escape");
                break;
            case "LookView":
                g.Host.Tap("Push_About_Item");
                break;
            default:
                g.GoTo(view);
                break;
        }
        g.Host.Frame();
        var play = Keys(g.Host);
        g.Host.Key("Space");
        var controls = g.Host.Game.TouchableControls();
        // Reveal_Go also holds rings that are hidden at the moment, so only the shown ones are
        // compared.
        var rings = play.Reveal_Go.Where(r => r.IsShown).Select(r => r.WorldBox()).ToList();
        Assert.Equal(controls.Count, rings.Count);
        // Matches ring and control by their centres, with a small tolerance for float rounding.
        // With the equal counts above, this rules out spare rings as long as no two controls share
        // a centre.
        Assert.All(controls, b => Assert.Contains(rings, r => Math.Abs(r.CenterX - b.VisibleBox().CenterX) < 0.01f && Math.Abs(r.CenterY - b.VisibleBox().CenterY) < 0.01f));
        // The eye button must itself be among the touchable controls, except with the menu open,
        // where it is not required.
        Assert.Contains(controls, b => b.Owner.Name == "ButtonReveal" || view == "Menu");

        // No KeyUp has been sent, so the rings must last over further frames. Once the key is
        // released they must be gone at once, without another frame.
        g.Host.Frames(3);
        Assert.Equal(controls.Count, play.Reveal_Go.Count(r => r.IsShown));
        g.Host.KeyUp("Space");
        Assert.DoesNotContain(play.Reveal_Go, r => r.IsShown);
    }

    [Fact]
    public void The_eye_button_keeps_the_reveal_on_until_touched_again_and_it_follows_the_view()
    {
        var g = new TestGame();
        var play = Keys(g.Host);
        g.Host.Tap("PushReveal");
        g.Host.Frame();
        int onFront = play.Reveal_Go.Count(r => r.IsShown);
        Assert.Equal(g.Host.Game.TouchableControls().Count, onFront);
        g.Host.Tap("PushButtonRight");
        g.Host.Frame();
        // The control list is read afresh after the turn, so the rings must fit the new view and
        // not the one where the reveal was switched on.
        Assert.Equal(g.Host.Game.TouchableControls().Count, play.Reveal_Go.Count(r => r.IsShown));
        g.Host.Tap("PushReveal");
        g.Host.Frame();
        Assert.DoesNotContain(play.Reveal_Go, r => r.IsShown);
    }

    [Fact]
    public void The_title_is_played_by_keys_too()
    {
        var host = new HeadlessHost(new MemoryStore(), SceneNames.TitleScene);
        // The wait must come first: the button is looked up among the shown controls, and the
        // lookup gives null while it is not shown.
        host.Wait(8);
        TabTo(host, host.Game.FindShownControl("PushNewGame")!);
        host.Key("Enter");
        host.Wait(5.5);
        Assert.Equal(SceneNames.GameScene, host.Scene.Name);
    }

    [Fact]
    public void Escape_on_the_title_answers_the_new_game_question_with_no()
    {
        // The test starts with KEY_DATE2 already at 1 and expects the new game question to appear.
        // Answering no must leave that value as it was.
        var store = new MemoryStore(new Dictionary<string, int> { ["KEY_DATE2"] = 1 });
        var host = new HeadlessHost(store, SceneNames.TitleScene);
        host.Wait(8);
        host.Tap("PushNewGame");
        var check = host.Obj("NewGameCheck");
        Assert.True(check.IsShown);
        host.Key("Escape");
        Assert.False(check.IsShown);
        Assert.Equal(SceneNames.TitleScene, host.Scene.Name);
        Assert.Equal(1, store.ReadInt("KEY_DATE2", 0));
    }

    [Fact]
    public void Every_key_the_desktop_forwards_is_a_key_of_the_game_and_others_are_refused()
    {
        // The list holds both Escape and escape, so the letter case of a key name must not matter.
        foreach (var name in new[] { "Left", "Right", "Backspace", "Back", "Escape", "Space", "Tab", "Shift+Tab", "Enter", "1", "0", "escape" })
        {
            Assert.True(Game.IsKeyName(name), name);
        }
        var g = new TestGame();
        // Refusal is a false return and not an exception. Shift+Tab is a known combination, but
        // joining two other keys with a plus sign does not make one.
        Assert.False(g.Host.Game.Key("F13"));
        Assert.False(g.Host.Game.KeyUp("Tab+Space"));
    }
}
