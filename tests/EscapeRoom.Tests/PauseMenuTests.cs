/*
 * Drives the pause menu through a headless host, with key presses and taps on named operations,
 * and checks what is then on show. The menu's page field gives its state: 0 closed, 1 the menu
 * itself, 2 or 3 a page opened from it. The tests follow what Escape and Backspace leave on top,
 * how the volume, mute and fullscreen controls reach the settings but not the saved game, the way
 * back to the title, and the size and wording of the text pages.
 */
using EscapeRoom.App;
using EscapeRoom.Menu;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Tests;

public class PauseMenuTests
{
    private static PauseMenu Menu(TestGame g) => g.Host.Get<PauseMenu>("PauseMenu");

    [Fact]
    public void Escape_at_a_wall_opens_the_menu_over_everything_and_closes_it_again()
    {
        var g = new TestGame();
        g.Host.Key("Escape");
        Assert.Equal(1, Menu(g).page);
        Assert.True(Menu(g).Menu_Go.IsShown);
        // Modal: only the menu's own controls can be reached.
        var reachable = g.Host.Game.TouchableControls().Select(b => b.Owner.Name).ToList();
        Assert.All(reachable, n => Assert.StartsWith("Menu", n));
        // The comparison is exact in content and order, so adding, removing or moving a menu
        // control means changing this list too. These are the names of the controls' owners, while
        // taps go by operation names such as PushResume.
        Assert.Equal(["MenuResume", "MenuMusicDown", "MenuMusicUp", "MenuMusicMute", "MenuEffectsDown", "MenuEffectsUp", "MenuEffectsMute",
            "MenuFullscreen", "MenuControls", "MenuCredits", "MenuTitle"], reachable);
        g.Host.Key("Escape");
        Assert.Equal(0, Menu(g).page);
        Assert.False(Menu(g).Menu_Go.IsShown);

        g.Host.Tap("PushMenu");
        g.Host.Tap("PushResume");
        Assert.False(Menu(g).Menu_Go.IsShown);
    }

    /// <summary>What lies on top, and what one Escape leaves.</summary>
    public static TheoryData<string, string> Topmost => new()
    {
        { "credits page", "menu" },
        { "controls page", "menu" },
        { "menu", "wall" },
        { "look view", "wall" },
        { "look view in a close-up", "close-up" },
        { "close-up", "wall" },
        { "hint card", "wall" },
        { "journal", "wall" },
        { "wall", "menu" },
    };

    /// <summary>
    /// Each row of Topmost gives a starting state and what must be on top after one Escape. The
    /// wall row has no case in the switch, because a new game already stands at a wall, where
    /// Escape opens the menu instead of closing something.
    /// </summary>
    [Theory]
    [MemberData(nameof(Topmost))]
    public void Escape_closes_the_topmost_thing_first(string state, string after)
    {
        var g = new TestGame();
        switch (state)
        {
            case "credits page":
                g.Host.Tap("PushMenu");
                g.Host.Tap("PushCredits");
                break;
            case "controls page":
                g.Host.Tap("PushMenu");
                g.Host.Tap("PushControls");
                break;
            case "menu":
                g.Host.Tap("PushMenu");
                break;
            case "look view":
                g.Host.Tap("Push_About_Item");
                break;
            case "look view in a close-up":
                g.Host.Tap("PushButtonRight");
                g.Host.Tap("AHanastand");
                g.Host.Tap("Push_About_Item");
                break;
            case "close-up":
                g.Host.Tap("PushButtonRight");
                g.Host.Tap("AHanastand");
                break;
            case "hint card":
                g.Host.Tap("Push_Hint");
                break;
            case "journal":
                g.Host.Tap("Push_Journal");
                break;
        }
        g.Host.Frame();
        g.Host.Key("Escape");
        g.Host.Frame();
        var lookOpen = g.Items.About_Item_Modori.IsShown;
        var hint = g.Host.Get<EscapeRoom.Help.HintManager>("HintManager").HintOpen;
        var journal = g.Host.Get<EscapeRoom.Help.JournalManager>("JournalManager").JournalOpen;
        // The arms run from the topmost layer down, so anything still covering the view is
        // reported before the view itself. For the look view in a close-up, page is 0, the
        // overlays are shut and wallNo is HANASTAND, which lacks the WALL_ prefix, so the result
        // is close-up. No row expects page, look view, hint card or journal, so a layer that stays
        // open fails the test.
        var seen = Menu(g).page switch
        {
            1 => "menu",
            2 or 3 => "page",
            _ when lookOpen => "look view",
            _ when hint == 1 => "hint card",
            _ when journal == 1 => "journal",
            _ => g.Room.wallNo.StartsWith("WALL_", StringComparison.Ordinal) ? "wall" : "close-up",
        };
        Assert.Equal(after, seen);
    }

    [Fact]
    public void Backspace_is_back_only_and_never_opens_the_menu()
    {
        var g = new TestGame();
        g.Host.Key("Backspace");
        Assert.Equal(0, Menu(g).page);
        g.Host.Tap("PushButtonRight");
        g.Host.Tap("AHanastand");
        g.Host.Key("Backspace");
        g.Host.Frame();
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
        Assert.Equal(0, Menu(g).page);
    }

    [Fact]
    public void The_menu_sets_volumes_mutes_and_fullscreen_in_the_settings_and_never_in_the_saved_game()
    {
        var settings = new MemorySettings();
        var store = new MemoryStore();
        var host = new HeadlessHost(store, settings: settings);
        // One frame runs before the snapshot, so that anything saved on starting up belongs to the
        // baseline compared at the end.
        host.Frame();
        var saved = store.Snapshot();
        var menu = host.Get<PauseMenu>("PauseMenu");
        host.Key("Escape");

        host.Tap("PushMusicDown");
        host.Tap("PushMusicDown");
        // One press moves the volume by 10, so two presses down from 80 give 60. The picture index
        // is the volume divided by ten, here 6.
        Assert.Equal(60, settings.Get(SettingKeys.MusicVolume));
        Assert.Same(menu.Volume_Sp[6], menu.MusicVolume_Go.GetPicture());
        // Twelve presses would take away 120, so this runs into the lower end, where the volume
        // must stop at 0. The single press up then gives 10, so the surplus presses left no debt.
        for (int i = 0; i < 12; i++)
        {
            host.Tap("PushEffectsDown");
        }
        Assert.Equal(0, settings.Get(SettingKeys.EffectsVolume));
        host.Tap("PushEffectsUp");
        Assert.Equal(10, settings.Get(SettingKeys.EffectsVolume));

        // Muting leaves the stored volume alone: the gain drops to 0 while the picture still shows
        // level 6 in its muted form. The later press up therefore goes from 60 to 70, a gain of
        // 0.7.
        host.Tap("PushMusicMute");
        Assert.True(settings.Get(SettingKeys.MusicMuted));
        Assert.Equal(0f, settings.MusicGain());
        Assert.Same(menu.VolumeMuted_Sp[6], menu.MusicVolume_Go.GetPicture());
        Assert.Same(menu.Mute_Sp[1], menu.MusicMute_Go.GetPicture());
        // Turning the volume up is asking to hear it.
        host.Tap("PushMusicUp");
        Assert.False(settings.Get(SettingKeys.MusicMuted));
        Assert.Equal(0.7f, settings.MusicGain(), 3);

        host.Tap("PushFullscreen");
        Assert.True(settings.Get(SettingKeys.Fullscreen));
        Assert.Same(menu.Switch_Sp[1], menu.Fullscreen_Go.GetPicture());

        // A setting changed from elsewhere (F11 on the desktop) shows in the menu.
        settings.Set(SettingKeys.Fullscreen, false);
        host.Frame();
        Assert.Same(menu.Switch_Sp[0], menu.Fullscreen_Go.GetPicture());

        Assert.True(settings.SaveCount > 0);
        Assert.Equal(saved, store.Snapshot());
    }

    [Fact]
    public void Back_to_title_leaves_the_game_where_it_was_for_Continue()
    {
        var g = new TestGame();
        g.Host.Tap("PushButtonRight");
        g.Host.Tap("AHanastand");
        g.Host.Tap("AHanastandup1");
        g.Host.Tap("Push_Item5Get");
        var saved = g.Store.Snapshot();
        // Out of the shelf's close-up, out of the stand, then the menu.
        for (int i = 0; i < 3; i++)
        {
            // The view goes from HANASTANDUP1 to HANASTAND to WALL_RIGHT, and the third Escape
            // opens the menu. Checking page before each press catches a menu that opens too early.
            Assert.Equal(0, Menu(g).page);
            g.Host.Key("Escape");
            g.Host.Frame();
        }
        Assert.Equal(1, Menu(g).page);
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
        g.Host.Tap("PushBackToTitle");
        g.Host.Frame();
        Assert.Equal(SceneNames.TitleScene, g.Host.Scene.Name);
        Assert.Equal(saved, g.Store.Snapshot());
    }

    [Fact]
    public void The_credits_name_the_font_its_licence_and_the_libraries()
    {
        Assert.True(MenuArt.PageTextHeight(GameSceneBuilder.CreditsText) <= MenuArt.PageHeight);
        Assert.True(MenuArt.PageTextHeight(GameSceneBuilder.ControlsText) <= MenuArt.PageHeight,
            $"the controls page runs to {MenuArt.PageTextHeight(GameSceneBuilder.ControlsText)} of {MenuArt.PageHeight}");
        // The entries are joined with spaces, so a name broken over two of them at a space is
        // still found.
        var text = string.Join(' ', GameSceneBuilder.CreditsText);
        foreach (var name in new[] { "Inter", "SIL Open Font License", "1.1", "SkiaSharp", "SDL3", "ppy.SDL3-CS", ".NET" })
        {
            Assert.Contains(name, text);
        }
        var controls = string.Join(' ', GameSceneBuilder.ControlsText);
        foreach (var key in new[] { "Tab", "Shift+Tab", "Enter", "Space", "Escape", "Backspace", "Left", "Right" })
        {
            Assert.Contains(key, controls);
        }
    }
}
