using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace EscapeRoom.WindowTests;

/// <summary>The player's window as a player meets it: no script, the loop asleep between clicks.</summary>
public sealed class SleepingWindowTests
{
    [SkippableFact]
    public void A_click_after_the_window_slept_shows_its_caption_and_the_pause_does_not_spend_it()
    {
        LiveDesktop.Require();
        LiveDesktop.RequireTool("xwd", "xwd is not installed (apt-get install x11-apps); it reads the window's pixels");
        var save = Directory.CreateTempSubdirectory("escaperoom-sleep-").FullName;
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { DesktopProcess.Dll, "--scene", "GameScene", "--window-size", "540x960", "--save-dir", save })
        {
            start.ArgumentList.Add(a);
        }
        using var game = Process.Start(start)!;
        try
        {
            var window = RealInput.Xdotool("search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
            // Longer than a caption lasts: a pause spent in the same frame as the click would take it down unseen.
            Thread.Sleep(5000);
            var before = CaptionBand(window);
            // an empty slot of the bar: "Nothing in this slot yet."
            RealInput.Click(window, 72, -261);
            Thread.Sleep(700);
            var after = CaptionBand(window);
            int changed = before.Zip(after).Count(p => Math.Abs((int)(p.First & 0xff) - (int)(p.Second & 0xff)) > 40);
            Assert.True(changed > before.Length / 10, $"the caption band did not change after the click ({changed} of {before.Length} pixels)");
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
            game.WaitForExit(10_000);
        }
    }

    /// <summary>The pixels of the band over the top of the room view, where captions show (window pixels at 540 x 960).</summary>
    private static uint[] CaptionBand(string window)
    {
        var (w, h, pixels) = WindowPixels(window);
        Assert.Equal((540, 960), (w, h));
        var band = new List<uint>();
        for (int y = 100; y < 160; y += 2)
        {
            for (int x = 40; x < 500; x += 2)
            {
                band.Add(pixels[y * w + x]);
            }
        }
        return [.. band];
    }

    /// <summary>The window's pixels as the X server holds them (xwd's dump, 32 bits a pixel).</summary>
    private static (int Width, int Height, uint[] Pixels) WindowPixels(string window)
    {
        var start = new ProcessStartInfo("xwd", ["-id", window, "-silent"]) { UseShellExecute = false, RedirectStandardOutput = true };
        using var p = Process.Start(start)!;
        using var data = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(data);
        Assert.True(p.WaitForExit(20_000) && p.ExitCode == 0, "xwd failed");
        var b = data.ToArray();
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(i * 4));
        int headerSize = (int)Field(0), width = (int)Field(4), height = (int)Field(5);
        bool lsbFirst = Field(7) == 0;
        int bitsPerPixel = (int)Field(11), bytesPerLine = (int)Field(12), colours = (int)Field(19);
        Assert.Equal(32, bitsPerPixel);
        int offset = headerSize + colours * 12;
        var pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var s = b.AsSpan(offset + y * bytesPerLine + x * 4, 4);
                pixels[y * width + x] = lsbFirst ? BinaryPrimitives.ReadUInt32LittleEndian(s) : BinaryPrimitives.ReadUInt32BigEndian(s);
            }
        }
        return (width, height, pixels);
    }
}
