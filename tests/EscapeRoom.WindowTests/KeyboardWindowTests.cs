/*
 * Drives the running game with real key presses and clicks from xdotool and checks each effect in
 * a state dump. The game takes its script from standard input, which stays open during the test so
 * that dumps can be requested between inputs. Asking for a dump also serves as the wait: the game
 * runs a few frames before the state is read. One test covers the keyboard, and the other the
 * captions that answer a click without effect.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

using static EscapeRoom.WindowTests.RealInput;

namespace EscapeRoom.WindowTests;

/// <summary>Keyboard play in the game's window with real keys (xdotool): the pause menu, the focus ring, Enter, the held reveal.</summary>
public sealed class KeyboardWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-keys-").FullName;
    /// <summary>
    /// Gives each dump its own file name, so a later read cannot pick up an older state.
    /// </summary>
    private int dumps;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public async Task Real_keys_open_the_menu_walk_its_controls_touch_one_and_hold_the_reveal()
    {
        // On a machine without a display or xdotool the test ends here and is reported as passed,
        // with a note in its output.
        if (!DesktopProcess.HasDisplay || !OnPath("xdotool"))
        {
            output.WriteLine("skipped: needs DISPLAY and xdotool");
            return;
        }
        var save = Path.Combine(dir, "save");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardError = true };
        foreach (var a in new[] { DesktopProcess.Dll, "--play", "-", "--scene", "GameScene", "--fixed-step", "0.02", "--save-dir", save })
        {
            start.ArgumentList.Add(a);
        }
        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            // Waits for the game to be running before its window is searched for.
            Dump(game);
            // xdotool prints one window id per line, and the last one is used. With --sync it
            // waits until a window of this process exists.
            var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            // Keys go to the window that has the focus, so it must be set before the first press.
            Xdotool("windowfocus", "--sync", window);

            Key(window, "Escape");
            Assert.Equal(1, (int)Dump(game)["controllers"]!["PauseMenu"]!["page"]!);

            // Resume, then the music's minus: Enter turns the music down and the settings file says so.
            Key(window, "Tab");
            // The first Tab lands on MenuResume and the second on MenuMusicDown, which the
            // shift+Tab further down confirms by stepping back.
            Key(window, "Tab");
            Assert.Equal("MenuMusicDown", (string)Dump(game)["controllers"]!["KeyboardPlay"]!["focused"]!);
            Key(window, "Return");
            // The result is not needed, but the wait is: the key press must be handled before the
            // settings file is read.
            Dump(game);
            // Checks the file rather than the dump, which proves that the change is saved at once
            // and not only when the game closes.
            Assert.Contains("\"musicVolume\": 70", File.ReadAllText(Path.Combine(save, "settings.json")));
            Key(window, "shift+Tab");
            Assert.Equal("MenuResume", (string)Dump(game)["controllers"]!["KeyboardPlay"]!["focused"]!);

            Key(window, "Escape");
            Assert.Equal(0, (int)Dump(game)["controllers"]!["PauseMenu"]!["page"]!);

            // Sends only the press, so the key stays down while the dump is taken. The matching
            // release below must clear the flag again.
            Key(window, "space", "keydown");
            Assert.Equal(1, (int)Dump(game)["controllers"]!["KeyboardPlay"]!["revealHeld"]!);
            Key(window, "space", "keyup");
            Assert.Equal(0, (int)Dump(game)["controllers"]!["KeyboardPlay"]!["revealHeld"]!);
        }
        finally
        {
            // Closing the input ends the script and with it the game, even when an assertion has
            // failed. Stderr is awaited after that because it is complete only once the process
            // has ended.
            game.StandardInput.Close();
            if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                game.Kill(entireProcessTree: true);
            }
            output.WriteLine(await stderr);
        }
    }

    [Fact]
    public async Task A_real_click_on_an_empty_slot_is_answered_by_a_caption_and_a_click_that_does_something_is_not()
    {
        if (!DesktopProcess.HasDisplay || !OnPath("xdotool"))
        {
            output.WriteLine("skipped: needs DISPLAY and xdotool");
            return;
        }
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardError = true };
        foreach (var a in new[] { DesktopProcess.Dll, "--play", "-", "--scene", "GameScene", "--fixed-step", "0.02", "--save-dir", Path.Combine(dir, "save") })
        {
            start.ArgumentList.Add(a);
        }
        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            Dump(game);
            var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            // Focuses the window before the clicks, as the keyboard test does.
            Xdotool("windowfocus", "--sync", window);

            // The right arrow turns the room: no caption.
            Click(window, 180, -170);
            var turned = Dump(game);
            Assert.Equal("WALL_RIGHT", (string)turned["controllers"]!["MoveManager"]!["wallNo"]!);
            // A click that did something must leave the caption empty. This is checked before the
            // empty slot, while no caption has yet been caused by the test.
            Assert.Null(turned["controllers"]!["CaptionBox"]!["Line"]);

            // Slot 4 of the bar holds nothing yet.
            Click(window, 72, -264);
            // The line carries the prefix "caption:" before the sentence, and both must match
            // exactly.
            Assert.Equal("caption:Nothing in this slot yet.", (string)Dump(game)["controllers"]!["CaptionBox"]!["Line"]!);
        }
        finally
        {
            game.StandardInput.Close();
            if (!game.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                game.Kill(entireProcessTree: true);
            }
            output.WriteLine(await stderr);
        }
    }

    /// <summary>Lets the game run a few frames, then reads its dump.</summary>
    private JsonNode Dump(Process game) => RealInput.Dump(game, Path.Combine(dir, $"dump{dumps++}.json"));
}
