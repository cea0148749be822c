/*
 * Starts the game with its script read from standard input, clicks in its window with xdotool, and
 * reads the result from state dumps requested through that same input. Each dump also gives the
 * game time to handle the clicks before it. Click positions are canvas units from the middle, with
 * y pointing up.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

using static EscapeRoom.WindowTests.RealInput;

namespace EscapeRoom.WindowTests;

/// <summary>The hint lamp and the journal, worked with real mouse clicks (xdotool) on the game's window.</summary>
public sealed class HelpWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-help-").FullName;
    /// <summary>
    /// Numbers the dump files so that a new dump is never mistaken for an earlier one.
    /// </summary>
    private int dumps;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public async Task The_hint_lamp_and_the_journal_open_under_real_clicks()
    {
        // Without a display or xdotool the test returns early and counts as passed, with the
        // reason in its output.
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
        // Reading starts at once so that a full stderr pipe cannot stall the game.
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            Dump(game);
            var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

            Click(window, -204, -248);
            var hint = Dump(game)["controllers"]!["HintManager"]!;
            Assert.Equal((1, 1), ((int)hint["HintOpen"]!, (int)hint["HintLevel"]!));

            Click(window, -90, 5);
            // The dump between the two clicks lets the first be handled, so they count separately
            // and raise the level from 1 to 3.
            Dump(game);
            Click(window, -90, 5);
            hint = Dump(game)["controllers"]!["HintManager"]!;
            Assert.Equal(3, (int)hint["HintLevel"]!);

            Click(window, 90, 5);
            Assert.Equal(0, (int)Dump(game)["controllers"]!["HintManager"]!["HintOpen"]!);

            Click(window, -204, -354);
            Assert.Equal(1, (int)Dump(game)["controllers"]!["JournalManager"]!["JournalOpen"]!);
        }
        finally
        {
            // End of input ends the script, so the game normally exits by itself. It is killed
            // only after 30 seconds.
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
