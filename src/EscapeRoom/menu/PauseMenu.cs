using EscapeRoom.Platform;

namespace EscapeRoom.Menu;

/// <summary>
/// The pause menu of the game scene (Escape at a wall, or the gear by the bar): resume, the two
/// volumes with their mutes, fullscreen, the controls and credits pages, and the way back to the
/// title. Settings go to the settings file, never to the saved game. Escape closes the topmost
/// thing first: this menu (a page, then the menu), an open card, the item's Look view, then the
/// close-up; at a wall it opens the menu.
/// </summary>
public sealed class PauseMenu : Component, IKeyHandler, IDismissible
{
    public const int VolumeStep = 10;

    private const string TitleScene = "TitleScene";

    /// <summary>
    /// Operations that close what lies on top, in the order Escape tries them: the hint card, the
    /// journal, the item's Look view, then back out of a close-up. Only a shown control that a touch
    /// reaches counts, so whatever covers the rest is closed first.
    /// </summary>
    public static readonly string[] EscapeOperations = ["Push_Hint_End", "Push_Journal_End", "Push_About_Item_End", "PushButtonBack"];

    public SceneObject Menu_Go = null!;
    public SceneObject MainPage_Go = null!;
    public SceneObject ControlsPage_Go = null!;
    public SceneObject CreditsPage_Go = null!;

    public SceneObject MusicVolume_Go = null!;
    public SceneObject EffectsVolume_Go = null!;
    public SceneObject MusicMute_Go = null!;
    public SceneObject EffectsMute_Go = null!;
    public SceneObject Fullscreen_Go = null!;

    /// <summary>Volume pictures by tens of percent (0 ... 10), and the same muted.</summary>
    public Picture?[] Volume_Sp = new Picture?[11];
    public Picture?[] VolumeMuted_Sp = new Picture?[11];

    /// <summary>Speaker on, speaker crossed out.</summary>
    public Picture?[] Mute_Sp = new Picture?[2];

    /// <summary>Off, on.</summary>
    public Picture?[] Switch_Sp = new Picture?[2];

    /// <summary>0 closed, 1 the menu, 2 the controls page, 3 the credits page.</summary>
    public int page;

    private int shownVersion = -1;

    private ISettings Settings => Game.Services.Settings;

    public bool IsOpen => page != 0;

    public override void Start()
    {
        page = 0;
        ShowPage();
        ShowSettings();
    }

    public override void Update()
    {
        if (Settings.Version != shownVersion)
        {
            ShowSettings();
        }
    }

    // ---- controls ----

    public void PushMenu()
    {
        page = 1;
        ShowPage();
        ShowSettings();
    }

    public void PushResume()
    {
        page = 0;
        ShowPage();
    }

    public void PushMusicDown() => Step(SettingKeys.MusicVolume, SettingKeys.MusicMuted, -VolumeStep);

    public void PushMusicUp() => Step(SettingKeys.MusicVolume, SettingKeys.MusicMuted, VolumeStep);

    public void PushMusicMute() => Toggle(SettingKeys.MusicMuted);

    public void PushEffectsDown() => Step(SettingKeys.EffectsVolume, SettingKeys.EffectsMuted, -VolumeStep);

    public void PushEffectsUp() => Step(SettingKeys.EffectsVolume, SettingKeys.EffectsMuted, VolumeStep);

    public void PushEffectsMute() => Toggle(SettingKeys.EffectsMuted);

    public void PushFullscreen() => Toggle(SettingKeys.Fullscreen);

    public void PushControls()
    {
        page = 2;
        ShowPage();
    }

    public void PushCredits()
    {
        page = 3;
        ShowPage();
    }

    /// <summary>From a page back to the menu.</summary>
    public void PushPageBack()
    {
        page = 1;
        ShowPage();
    }

    /// <summary>The game is saved as it goes, so leaving loses nothing.</summary>
    public void PushBackToTitle()
    {
        page = 0;
        ShowPage();
        Game.SwitchScene(TitleScene);
    }

    public void Dismiss()
    {
        if (page > 1)
        {
            PushPageBack();
        }
        else
        {
            PushResume();
        }
    }

    public bool KeyDown(string name)
    {
        if (name != "Escape")
        {
            return false;
        }
        if (IsOpen)
        {
            Dismiss();
            return true;
        }
        var comps = Scene.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is IDismissible { IsOpen: true } other && comps[i] != this && comps[i].gameObject.IsShown)
            {
                other.Dismiss();
                return true;
            }
        }
        foreach (var op in EscapeOperations)
        {
            if (Game.FindShownControl(op) is { } b && Game.Press(b))
            {
                return true;
            }
        }
        PushMenu();
        return true;
    }

    // ---- showing ----

    /// <summary>A volume step also unmutes: turning it up is asking to hear it.</summary>
    private void Step(IntSetting volume, BoolSetting mute, int by)
    {
        Settings.Set(volume, (Settings.Get(volume) + by) / VolumeStep * VolumeStep);
        if (by > 0)
        {
            Settings.Set(mute, false);
        }
        ShowSettings();
    }

    /// <summary>The menu shows a change in the touch that made it.</summary>
    private void Toggle(BoolSetting key)
    {
        Settings.Set(key, !Settings.Get(key));
        ShowSettings();
    }

    private void ShowPage()
    {
        Menu_Go.SetShown(page != 0);
        MainPage_Go.SetShown(page == 1);
        ControlsPage_Go.SetShown(page == 2);
        CreditsPage_Go.SetShown(page == 3);
    }

    private void ShowSettings()
    {
        var s = Settings;
        shownVersion = s.Version;
        ShowVolume(MusicVolume_Go, s.Get(SettingKeys.MusicVolume), s.Get(SettingKeys.MusicMuted));
        ShowVolume(EffectsVolume_Go, s.Get(SettingKeys.EffectsVolume), s.Get(SettingKeys.EffectsMuted));
        MusicMute_Go.SetPicture(Mute_Sp[s.Get(SettingKeys.MusicMuted) ? 1 : 0]);
        EffectsMute_Go.SetPicture(Mute_Sp[s.Get(SettingKeys.EffectsMuted) ? 1 : 0]);
        Fullscreen_Go.SetPicture(Switch_Sp[s.Get(SettingKeys.Fullscreen) ? 1 : 0]);
    }

    private void ShowVolume(SceneObject o, int percent, bool muted)
    {
        int tens = Math.Clamp((percent + VolumeStep / 2) / VolumeStep, 0, 10);
        o.SetPicture((muted ? VolumeMuted_Sp : Volume_Sp)[tens]);
    }
}
