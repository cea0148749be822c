/*
 * Checks that a link opener which starts and then fails is reported later, through notices. A
 * small shell script stands in for the system's opener, and its body decides how the process ends.
 * Open answers first, the failure is queued when the process exits, and DeliverFailures then hands
 * it to the notices and empties the queue.
 */
using EscapeRoom.Desktop;
using EscapeRoom.Platform;

namespace EscapeRoom.WindowTests;

public sealed class LinkOpenerTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-links-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("exit 0", false)]
    [InlineData("exit 3", true)] // xdg-open: no browser or tool found
    [InlineData("exit 4", true)] // xdg-open: the action failed
    [InlineData("sleep 0.3; kill -9 $$", true)]
    public void An_opener_that_started_but_failed_is_told_to_the_player_once_the_host_delivers_it(string body, bool fails)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // The script relies on a Unix shell and file modes, so on Windows the case returns early
        // and passes unchecked.
        string opener = Path.Combine(dir, "opener.sh");
        File.WriteAllText(opener, $"#!/bin/sh\n{body}\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var links = new LinkOpener(opener, TextWriter.Null);
        using var queued = new ManualResetEventSlim();
        // Subscribed before Open, because a quick script could exit before a later subscription.
        links.FailureQueued += queued.Set;
        var notices = new RecordingNotices();

        Assert.True(links.Open("https://www.example.com/privacy"));
        // Started is all the caller hears at once; the exit comes later, on another thread.
        Assert.Equal(fails, queued.Wait(TimeSpan.FromSeconds(fails ? 10 : 2)));

        Assert.Equal(fails, links.HasFailures);
        links.DeliverFailures(notices);
        Assert.Equal(fails ? [Game.LinkFailedNotice("https://www.example.com/privacy")] : [], notices.Messages);
        Assert.False(links.HasFailures);
    }
}
