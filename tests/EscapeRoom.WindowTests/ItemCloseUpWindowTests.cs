/*
 * Opens an item's close-up in the running game with real clicks, then clicks where the room's
 * arrows lie beneath it and checks that the room has not turned. Clicks go through xdotool, while
 * screenshots and state dumps are requested by writing script lines to the game's standard input.
 * The same arrow is clicked again after closing, and the saved screenshot is inspected last.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;
using Xunit.Abstractions;

using static EscapeRoom.WindowTests.RealInput;

namespace EscapeRoom.WindowTests;

/// <summary>The item close-up over the navigation buttons, worked with real mouse clicks (xdotool) on the game's window.</summary>
public sealed class ItemCloseUpWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-closeup-").FullName;
    private int dumps;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [SkippableFact]
    public async Task Real_clicks_on_the_arrows_below_an_open_item_close_up_leave_the_room_where_it_is()
    {
        DesktopProcess.RequireDisplay();
        // The display check comes first because on CI a missing display fails the test, whereas a
        // missing xdotool only skips it.
        Skip.If(!OnPath("xdotool"), "xdotool is not installed");
        var save = Path.Combine(dir, "save");
        Directory.CreateDirectory(save);
        // Written before the game starts, so item 3 is already held and its slot can be opened
        // without playing up to it.
        File.WriteAllText(Path.Combine(save, "save.json"), """{"format":1,"values":{"KEY_HAVEITEM3":1}}""");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardError = true };
        foreach (var a in new[] { DesktopProcess.Dll, "--play", "-", "--scene", "GameScene", "--fixed-step", "0.02", "--save-dir", save })
        {
            start.ArgumentList.Add(a);
        }
        using var game = Process.Start(start)!;
        var stderr = game.StandardError.ReadToEndAsync();
        try
        {
            Dump(game);
            var window = Xdotool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

            Click(window, 0, -264);  // slot 3
            Click(window, 0, -100);  // Look
            // This control is in the dump only while the close-up is open, so its presence serves
            // as the sign of that.
            Assert.True(HasControl(Dump(game), "About_Item_Modori"), "the close-up did not open");
            // The arrows' lower halves, which once turned the room behind the close-up.
            Click(window, -180, -196);
            Click(window, 180, -196);
            var shot = Path.Combine(dir, "closeup.png");
            game.StandardInput.WriteLine($"shot {shot}");
            // Requested after the shot, so once this dump has been read the screenshot line has
            // been carried out too.
            var open = Dump(game);
            Assert.Equal("WALL_FRONT", (string?)open["controllers"]!["MoveManager"]!["wallNo"]);
            Assert.True(HasControl(open, "About_Item_Modori"), "the close-up closed");

            Click(window, 0, -157);  // Close
            // The same position now turns the room. Without this step, clicks that missed the
            // arrow altogether would also pass the check above.
            Click(window, -180, -196);
            Assert.Equal("WALL_LEFT", (string?)Dump(game)["controllers"]!["MoveManager"]!["wallNo"]);

            // The close-up covered the arrows: no white of an arrow button shows at their lower edge.
            using var bmp = SKBitmap.Decode(shot);
            float k = bmp.Width / 450f;
            // Converts the left arrow's position to pixels. The canvas middle is (225, 400) and
            // pixel rows grow downwards, so -196 becomes 400 + 196. At a width of 540, k is 1.2
            // and the pixel is (54, 715).
            var c = bmp.GetPixel((int)((225 - 180) * k), (int)((400 + 196) * k));
            // One channel below 200 is enough to show that the pixel is not the arrow's white.
            Assert.True(c.Red < 200 || c.Green < 200 || c.Blue < 200, $"the arrow shows through the close-up ({c})");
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

    /// <summary>
    /// Searches the dump's list of controls by object name.
    /// </summary>
    private static bool HasControl(JsonNode dump, string name) =>
        dump["controls"]!.AsArray().Any(c => (string?)c!["object"] == name);

    /// <summary>Lets the game run a few frames, then reads its dump.</summary>
    private JsonNode Dump(Process game) => RealInput.Dump(game, Path.Combine(dir, $"dump{dumps++}.json"));
}
