/*
 * Exercises the services around the game: opening links, converting samples to PCM, timing notices
 * and playing sound. The link tests run throwaway shell scripts that leave a record file, so what
 * was started is judged by that file. Notices are driven by explicit time steps rather than a
 * clock, and the sound test passes if no call throws.
 */
using EscapeRoom.App;
using EscapeRoom.Desktop;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;

namespace EscapeRoom.WindowTests;

public sealed class PlatformServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and a record
    /// left by one case cannot affect another.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-services-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_link_goes_to_the_opener_as_one_argument_that_no_shell_reads()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        string record = Path.Combine(dir, "args.txt");
        string opener = Path.Combine(dir, "opener.sh");
        // The script writes its argument count and then each argument on its own line, so a link
        // split into pieces would show as a count other than 1.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        const string url = "https://www.example.com/a?x=1&y=$(touch%20pwned);z='q'";

        Assert.True(new LinkOpener(opener).Open(url));

        var lines = WaitForLines(record);
        // The opener receives the address as Uri normalises it, so the expected text is
        // AbsoluteUri, not the literal.
        Assert.Equal(["1", new Uri(url).AbsoluteUri], lines);
    }

    [Theory]
    [InlineData("http://www.example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("www.example.com")]
    [InlineData("")]
    public void Only_absolute_https_addresses_are_opened(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        string record = Path.Combine(dir, "args.txt");
        string opener = Path.Combine(dir, "opener.sh");
        File.WriteAllText(opener, $"#!/bin/sh\necho opened > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        Assert.False(new LinkOpener(opener).Open(url));
        // Gives a script started by mistake time to write its record before its absence is
        // checked.
        Thread.Sleep(100);
        Assert.False(File.Exists(record));
    }

    [Fact]
    public void A_missing_opener_answers_false_instead_of_throwing()
    {
        Assert.False(new LinkOpener(Path.Combine(dir, "no-such-opener")).Open("https://www.example.com/"));
    }

    [Fact]
    public void Samples_become_16_bit_pcm_clamped_and_with_bad_samples_silent()
    {
        // Full scale is 32767 on both sides: 0.5 gives 16383.5, rounded to 16384, and -1 gives
        // -32767, not -32768. The finite 2 is clamped, but infinity becomes silence like NaN.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, 0, 0 }, Pcm.From([0f, 0.5f, -1f, 2f, float.NaN, float.PositiveInfinity]));
    }

    [Fact]
    public void Notices_stay_for_a_few_seconds_and_at_most_three_at_once()
    {
        var notices = new Notices();
        notices.Show("one");
        notices.Advance(Notices.Duration / 2);
        notices.Show("two");
        notices.Show("three");
        notices.Show("four");
        // "one" is only halfway through its time here; it is gone because a fourth notice pushes
        // out the oldest.
        Assert.Equal(["two", "three", "four"], notices.Current);

        // The remaining three are now just over half their duration old, and the next half step
        // takes them past it.
        notices.Advance(Notices.Duration / 2 + 0.01f);
        Assert.Equal(["two", "three", "four"], notices.Current);
        notices.Advance(Notices.Duration / 2);
        Assert.Empty(notices.Current);
    }

    [Fact]
    public void Sound_with_or_without_an_audio_device_and_with_broken_recipes_never_throws()
    {
        var host = new HeadlessHost(firstScene: SceneNames.GameScene);
        // The scene's own music throws when its samples are made, so Prepare and Update meet a
        // broken track as well as the broken clip below.
        host.Scene.Root.Add(new SceneObject("BrokenTune") { Music = new MusicTrack("broken", _ => throw new InvalidOperationException("no tune")) });
        host.Frame();
        using var audio = new AudioOutput();
        audio.Open();
        audio.Prepare(host.Scene);
        audio.PlayOnce("test", Scenes.Audio.SoundBank.Clip("unlock"));
        audio.PlayOnce("test", new SoundClip("broken", _ => throw new InvalidOperationException("no recipe")));
        for (int i = 0; i < 20; i++)
        {
            audio.Update();
            Thread.Sleep(10);
        }
        // Hiding the music object and updating once more covers music that stops being shown
        // during play.
        host.Obj("BGM").SetShown(false);
        audio.Update();
    }

    private static string[] WaitForLines(string path)
    {
        for (int i = 0; i < 100 && !File.Exists(path); i++)
        {
            Thread.Sleep(50);
        }
        // The shell creates the file before printf fills it, so a short pause follows its
        // appearance. If it has not appeared after about 5 seconds, ReadAllLines throws and the
        // test fails.
        Thread.Sleep(50);
        return File.ReadAllLines(path);
    }
}
