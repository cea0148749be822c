/*
 * Tests how settings are kept: defaults, range limits, restart, damaged files, failed writes, and
 * the saving done by the game's frame. Open creates a FileSettings over the test's shared folder,
 * file layer, clock and log, so a second Open within a test plays the part of a restart and sees
 * only what reached the disk. The volume and game tests use MemorySettings and need no file.
 */
using System.Text;
using EscapeRoom.App;
using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly SaveFolder folder = new();
    private readonly ManualClock clock = new();
    /// <summary>
    /// Counts the temporary files a save starts, and makes writing fail with the exception from
    /// Fault while that is set.
    /// </summary>
    private readonly CountingFiles files = new();
    private readonly StringWriter log = new();

    public void Dispose() => folder.Dispose();

    private string SettingsPath => Path.Combine(folder.Path, FileSettings.FileName);

    private FileSettings Open() => FileSettings.Open(folder.Path, files, clock, log);

    [Fact]
    public void A_missing_file_is_the_defaults_and_set_values_survive_a_restart_written_once()
    {
        var s = Open();
        Assert.Null(s.StartupMessage);
        foreach (var key in SettingKeys.All)
        {
            Assert.False(s.Has(key));
        }
        // Get answers with a default although Has is false for every key: Has tells whether a
        // value was set, not whether one can be read.
        Assert.Equal((80, 100, false, false, false), (s.Get(SettingKeys.MusicVolume), s.Get(SettingKeys.EffectsVolume),
            s.Get(SettingKeys.MusicMuted), s.Get(SettingKeys.EffectsMuted), s.Get(SettingKeys.Fullscreen)));
        // With nothing set there is nothing to write, so no file appears.
        s.Save();
        Assert.False(File.Exists(SettingsPath));

        s.Set(SettingKeys.MusicVolume, 35);
        s.Set(SettingKeys.EffectsMuted, true);
        s.Set(SettingKeys.Fullscreen, true);
        s.Set(SettingKeys.WindowX, -1200);
        s.Set(SettingKeys.WindowWidth, 1600);
        s.Save();
        // Neither this second Save nor setting 35 over 35 may cause a write, so both counters
        // below stay at 1.
        s.Save();
        s.Set(SettingKeys.MusicVolume, 35);
        s.Save();
        Assert.Equal((1, 1), (s.SaveCount, files.TempFiles));
        Assert.False(File.Exists(SettingsPath + ".tmp"));

        var again = Open();
        Assert.Equal((35, true, true, -1200, 1600), (again.Get(SettingKeys.MusicVolume), again.Get(SettingKeys.EffectsMuted),
            again.Get(SettingKeys.Fullscreen), again.Get(SettingKeys.WindowX), again.Get(SettingKeys.WindowWidth)));
        Assert.True(again.Has(SettingKeys.WindowX));
        Assert.False(again.Has(SettingKeys.WindowY));
        // The gain is the volume over 100, so 35 gives 0.35. Muting makes the effects gain 0
        // although their volume was never changed.
        Assert.Equal(0.35f, again.MusicGain(), 3);
        Assert.Equal(0f, again.EffectsGain());
        Assert.Contains("\"effectsMuted\": true", File.ReadAllText(SettingsPath));
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(-4, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_volume_out_of_range_is_brought_into_it(int set, int expected)
    {
        var s = new MemorySettings();
        s.Set(SettingKeys.EffectsVolume, set);
        Assert.Equal(expected, s.Get(SettingKeys.EffectsVolume));
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty", "" },
        { "not json", "{\"format\": 1, \"settings\": {" },
        { "an array", "[1, 2]" },
        { "another format", "{\"format\": 7, \"settings\": {}}" },
        { "no settings", "{\"format\": 1}" },
        { "binary", "\u0000\u0001\u00ff garbage" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used_with_a_notice(string kind, string text)
    {
        _ = kind;
        var bytes = Encoding.UTF8.GetBytes(text);
        // Written as bytes so that the copy set aside can be compared byte for byte with what was
        // there.
        File.WriteAllBytes(SettingsPath, bytes);
        var s = Open();
        var notices = new RecordingNotices();
        // The notices are attached only after Open has met the damage, so the message has to be
        // held until someone can receive it.
        s.AttachNotices(notices);

        Assert.Equal(80, s.Get(SettingKeys.MusicVolume));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, FileSettings.DamagedPrefix + "*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.False(File.Exists(SettingsPath));
        var notice = Assert.Single(notices.Messages);
        Assert.Contains("default settings", notice);
        Assert.Contains(aside, notice);

        // Saving again must create a fresh settings file and leave the copy set aside as it was.
        s.Set(SettingKeys.MusicMuted, true);
        s.Save();
        Assert.True(Open().Get(SettingKeys.MusicMuted));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_bad_single_value_falls_back_to_its_default_and_keeps_the_others()
    {
        // Here the file itself is sound, so only the bad entries are dropped and nothing is set
        // aside. The 400 becomes the default 80 and is not cut to 100, unlike a value passed to
        // Set. The unknown key "someday" does no harm to the rest.
        File.WriteAllText(SettingsPath, "{\"format\": 1, \"settings\": {\"musicVolume\": 400, \"fullscreen\": \"yes\", \"effectsVolume\": 20, \"someday\": 3}}");
        var s = Open();
        Assert.Equal((80, false, 20), (s.Get(SettingKeys.MusicVolume), s.Get(SettingKeys.Fullscreen), s.Get(SettingKeys.EffectsVolume)));
        Assert.Contains("musicVolume = 400", s.StartupMessage);
        Assert.Contains("fullscreen = \"yes\"", s.StartupMessage);
        Assert.Empty(Directory.GetFiles(folder.Path, FileSettings.DamagedPrefix + "*"));
    }

    [Fact]
    public void A_failed_write_keeps_the_values_says_so_once_and_retries_after_a_pause()
    {
        var s = Open();
        var notices = new RecordingNotices();
        s.AttachNotices(notices);
        files.Fault = () => new IOException("No space left on device");
        s.Set(SettingKeys.MusicVolume, 10);
        s.Save();
        s.Set(SettingKeys.MusicVolume, 11);
        // The clock has not moved since the failure, so this Save makes no new attempt: one
        // temporary file and one notice in all, while the newer value 11 stays in memory.
        s.Save();
        Assert.Equal(1, files.TempFiles);
        Assert.Equal(11, s.Get(SettingKeys.MusicVolume));
        Assert.Contains("No space left", Assert.Single(notices.Messages));
        Assert.False(File.Exists(SettingsPath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));

        files.Fault = null;
        // Six seconds outlast the pause. Save then writes without another Set, which shows that
        // the failed change was still marked as unsaved.
        clock.Advance(TimeSpan.FromSeconds(6));
        s.Save();
        Assert.Equal(11, Open().Get(SettingKeys.MusicVolume));
    }

    [Fact]
    public void The_game_writes_changed_settings_at_the_end_of_the_frame_and_a_new_game_leaves_them()
    {
        var settings = new MemorySettings();
        var host = new HeadlessHost(settings: settings);
        host.Frame();
        // A frame without a changed setting does not save; after the Set below, one frame makes
        // exactly one save.
        Assert.Equal(0, settings.SaveCount);
        host.Game.Services.Settings.Set(SettingKeys.MusicVolume, 50);
        host.Frame();
        Assert.Equal(1, settings.SaveCount);
        // EraseAll clears the store of game progress. The settings live apart from it, so the
        // volume of 50 must survive.
        host.Game.Services.Store.EraseAll();
        host.Frame();
        Assert.Equal(50, settings.Get(SettingKeys.MusicVolume));
    }
}
