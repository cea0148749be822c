/*
 * Builds the pause menu, the two small buttons beside the bar that open it and reveal the
 * touchable things, and the keyboard play object. AddMenuButtons places the two buttons; AddMenu
 * builds the card with a main page and two text pages, and hands the finished objects and picture
 * lists to the one PauseMenu instance held in Menu. Buttons reach that instance by target name and
 * operation name, not by a direct reference. Within AddMenu the picture lists are filled before
 * the rows that take their first picture from them.
 */
using EscapeRoom.Menu;
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Scenes;

public sealed partial class GameSceneBuilder
{
    /// <summary>The gear by the bar's right end opens the pause menu; the eye by its left end reveals the touchable controls.</summary>
    public static readonly Vec2 GearAt = new(204, -248);
    public static readonly Vec2 RevealAt = new(-204, -301);

    /// <summary>
    /// Height of the card picture only. The pages hang from the menu object and not from the card,
    /// so changing this value moves the card without its headings and buttons.
    /// </summary>
    public const float MenuCardY = 45;

    /// <summary>
    /// Exists as soon as the builder does, but its objects and pictures are filled in by AddMenu.
    /// </summary>
    public PauseMenu Menu { get; } = new();

    /// <summary>
    /// Null until AddMenu has run, in spite of the non-nullable type.
    /// </summary>
    public KeyboardPlay Keyboard { get; private set; } = null!;

    /// <summary>What the controls page says; the desktop's keys and the mouse.</summary>
    public static readonly string[] ControlsText =
    [
        "# Mouse or touch",
        "Touch a thing to look closer or use it. The arrows turn to the next wall; Back steps out of a close-up.",
        "Touch a slot of the bar to pick up its item, then touch where to use it. Look shows the picked item up close. An item stays in hand until you pick another.",
        "The lamp beside the bar gives a hint; the notebook keeps every clue you have seen; the gear opens this menu.",
        "# Keys",
        "Left, Right: turn to the next wall.",
        "Backspace: back out of a close-up.",
        "1 ... 9, 0: pick the item in slot 1 ... 10.",
        "Tab, Shift+Tab: move the blue ring to the next or previous thing you can touch. Enter: touch it.",
        "Space (hold), or the eye beside the bar: show every thing you can touch.",
        "Escape: close what is open on top, step out of a close-up, or open this menu at a wall.",
        "F11: fullscreen.",
    ];

    /// <summary>What made the game.</summary>
    public static readonly string[] CreditsText =
    [
        "# Escape Room",
        "Every picture is drawn by the game's own code and every sound is synthesized by it.",
        "# Font",
        "Inter, copyright The Inter Project Authors, licensed under the SIL Open Font License, Version 1.1 (openfontlicense.org).",
        "# Libraries",
        "SkiaSharp (MIT licence) draws the pictures.",
        "SDL3 (zlib licence), through ppy.SDL3-CS (MIT licence), opens the window, reads the keys and mouse and plays the sound.",
        ".NET (MIT licence) runs the game.",
    ];

    /// <summary>The gear and the eye sit by the bar, under the ending's screens.</summary>
    private void AddMenuButtons()
    {
        Fixture(Root, "ButtonMenu", GearAt.X, GearAt.Y, 40, 40, MenuArt.Gear, "PauseMenu", nameof(PauseMenu.PushMenu));
        Fixture(Root, "ButtonReveal", RevealAt.X, RevealAt.Y, 40, 40, MenuArt.Reveal, "KeyboardPlay", nameof(KeyboardPlay.PushReveal));
    }

    /// <summary>The menu and the rings go over everything, the ending included.</summary>
    private void AddMenu()
    {
        var m = Menu;
        // The object's name must stay equal to the "PauseMenu" target string given to the gear and
        // the menu's buttons, since that string is how they name this component.
        Root.Add(new SceneObject("PauseMenu")).AddComponent(m);

        var menu = Root.Add(new SceneObject("Menu", Canvas.Width, Canvas.Height));
        m.Menu_Go = menu;
        // The backdrop swallows every touch around the card: the menu is modal.
        menu.AddImage(MenuArt.Backdrop);
        menu.AddButton(new Button());
        Element(menu, "MenuCard", 0, MenuCardY, MenuArt.CardWidth, MenuArt.CardHeight, MenuArt.Card);

        // A bare group without size or picture, so the main page can be shown or hidden as a
        // whole.
        var main = m.MainPage_Go = menu.Add(new SceneObject("MenuMain"));
        Element(main, "MenuHeading", 0, 288, 300, 44, MenuArt.Heading("MenuHeading", "Paused"));
        MenuButton(main, "MenuResume", 0, 240, "Resume", nameof(PauseMenu.PushResume));

        // Eleven steps, with the index being the volume in tens: entry 0 is 0, entry 8 is 80 and
        // entry 10 is 100. The muted list uses the same index, so one level picks the matching
        // picture in either list.
        for (int i = 0; i <= 10; i++)
        {
            m.Volume_Sp[i] = MenuArt.Volume($"Volume{i * 10}", i * 10, muted: false);
            m.VolumeMuted_Sp[i] = MenuArt.Volume($"VolumeMuted{i * 10}", i * 10, muted: true);
        }
        // Entry 0 is the sounding state and entry 1 the muted one; VolumeRow starts its button on
        // entry 0.
        m.Mute_Sp[0] = MenuArt.Speaker("SpeakerOn", muted: false);
        m.Mute_Sp[1] = MenuArt.Speaker("SpeakerMuted", muted: true);
        m.Switch_Sp[0] = MenuArt.Switch("SwitchOff", on: false);
        m.Switch_Sp[1] = MenuArt.Switch("SwitchOn", on: true);

        (m.MusicVolume_Go, m.MusicMute_Go) = VolumeRow(main, "Music", 170, nameof(PauseMenu.PushMusicDown), nameof(PauseMenu.PushMusicUp), nameof(PauseMenu.PushMusicMute));
        (m.EffectsVolume_Go, m.EffectsMute_Go) = VolumeRow(main, "Effects", 110, nameof(PauseMenu.PushEffectsDown), nameof(PauseMenu.PushEffectsUp), nameof(PauseMenu.PushEffectsMute));
        Element(main, "FullscreenLabel", -118, 50, 110, 44, MenuArt.Label("FullscreenLabel", "Fullscreen"));
        m.Fullscreen_Go = Fixture(main, "MenuFullscreen", 90, 50, 120, 44, m.Switch_Sp[0], "PauseMenu", nameof(PauseMenu.PushFullscreen));

        MenuButton(main, "MenuControls", 0, -20, "Controls", nameof(PauseMenu.PushControls));
        MenuButton(main, "MenuCredits", 0, -85, "Credits", nameof(PauseMenu.PushCredits));
        MenuButton(main, "MenuTitle", 0, -150, "Back to title", nameof(PauseMenu.PushBackToTitle));

        m.ControlsPage_Go = TextPage(menu, "MenuControlsPage", "Controls", ControlsText);
        m.CreditsPage_Go = TextPage(menu, "MenuCreditsPage", "Credits", CreditsText);
        // Only the menu itself is hidden here. The main page stays shown beneath it, while
        // TextPage has already hidden the other two.
        menu.SetShown(false);

        Keyboard = KeyboardScene.AddTo(Root);

        var media = Scene.Media;
        // Each of these elements was built with a single picture, so the full lists it can change
        // to are registered here. A volume element needs both lists, because muting swaps the list
        // and not the level.
        foreach (var volume in new[] { m.MusicVolume_Go, m.EffectsVolume_Go })
        {
            media.ShowsOn(volume, m.Volume_Sp);
            media.ShowsOn(volume, m.VolumeMuted_Sp);
        }
        media.ShowsOn(m.MusicMute_Go, m.Mute_Sp);
        media.ShowsOn(m.EffectsMute_Go, m.Mute_Sp);
        media.ShowsOn(m.Fullscreen_Go, m.Switch_Sp);
    }

    private void MenuButton(SceneObject parent, string name, float x, float y, string label, string operation) =>
        Fixture(parent, name, x, y, 280, 52, MenuArt.Pill(name, label), "PauseMenu", operation);

    /// <summary>
    /// The label is also the stem of the object names: "Music" gives MusicLabel, MenuMusicDown and
    /// MenuMusicVolume. Call it after the picture lists are filled, as it reads entry 8 (volume 80)
    /// and the unmuted speaker from them. The two returned objects are the ones whose pictures
    /// change.
    /// </summary>
    private (SceneObject Volume, SceneObject Mute) VolumeRow(SceneObject parent, string label, float y, string down, string up, string mute)
    {
        Element(parent, label + "Label", -118, y, 110, 44, MenuArt.Label(label + "Label", label));
        Fixture(parent, $"Menu{label}Down", -38, y, 44, 44, MenuArt.Minus($"Menu{label}Down"), "PauseMenu", down);
        var volume = Element(parent, $"Menu{label}Volume", 40, y, 110, 44, Menu.Volume_Sp[8]);
        Fixture(parent, $"Menu{label}Up", 112, y, 44, 44, MenuArt.Plus($"Menu{label}Up"), "PauseMenu", up);
        var muteButton = Fixture(parent, $"Menu{label}Mute", 158, y, 44, 44, Menu.Mute_Sp[0], "PauseMenu", mute);
        return (volume, muteButton);
    }

    /// <summary>
    /// Returns the page hidden. Its parts take their names from the page's, as in
    /// MenuCreditsPageBack, so each page needs its own name; the Back button calls the same
    /// operation on both pages.
    /// </summary>
    private SceneObject TextPage(SceneObject menu, string name, string heading, string[] text)
    {
        var page = menu.Add(new SceneObject(name));
        Element(page, name + "Heading", 0, 288, 300, 44, MenuArt.Heading(name + "Heading", heading));
        Element(page, name + "Text", 0, 50, MenuArt.PageWidth, MenuArt.PageHeight, MenuArt.Page(name + "Text", text));
        MenuButton(page, name + "Back", 0, -190, "Back", nameof(PauseMenu.PushPageBack));
        page.SetShown(false);
        return page;
    }
}
