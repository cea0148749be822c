/*
 * Keeps the Linux packaging files in step with the program. One test draws the window icon afresh
 * and compares it with the stored PNG by pixel and the stored SVG by text; the other reads the
 * desktop entry's lines. Both find the packaging folder by walking up from the test binaries to
 * the repository root.
 */
using EscapeRoom.Desktop;
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.WindowTests;

/// <summary>
/// The Linux package's icons are the window icon the game draws, rendered to PNG and SVG. When the icon art
/// changes on purpose, ACCEPT_ICONS=1 on this test writes the new files into packaging/linux.
/// </summary>
public sealed class PackagingTests
{
    private const int Size = 256;

    [Fact]
    public void The_packaged_png_and_svg_icons_are_the_window_icon_the_game_draws()
    {
        string dir = Path.Combine(RepositoryRoot(), "packaging", "linux");
        string png = Path.Combine(dir, "escaperoom.png"), svg = Path.Combine(dir, "escaperoom.svg");
        using var drawn = WindowPlacement.Icon(Size);
        string drawnSvg = WindowPlacement.IconSvg(Size);
        // Accepting writes the files before they are read back, so the checks below still run, now
        // against the new icons.
        if (Environment.GetEnvironmentVariable("ACCEPT_ICONS") == "1")
        {
            SoftwareRenderer.SavePng(drawn, png);
            File.WriteAllText(svg, drawnSvg);
        }

        using var packaged = SKBitmap.Decode(png);
        Assert.NotNull(packaged);
        Assert.Equal((Size, Size), (packaged.Width, packaged.Height));
        int differing = 0;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                SKColor a = packaged.GetPixel(x, y), b = drawn.GetPixel(x, y);
                // The four channel differences are summed, so a pixel may be off by 6 in every
                // channel (24) and still count as equal, while 7 in each (28) counts as differing.
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) + Math.Abs(a.Alpha - b.Alpha) > 24)
                {
                    differing++;
                }
            }
        }
        // Integer division makes the limit 65536 / 200 = 327, so at most 326 pixels may differ,
        // about half a percent. The SVG gets no such tolerance.
        Assert.True(differing < Size * Size / 200, $"{differing} pixels of escaperoom.png differ from the drawn icon; run this test with ACCEPT_ICONS=1 if the icon changed on purpose");
        Assert.Equal(drawnSvg, File.ReadAllText(svg));
        Assert.StartsWith("<?xml", drawnSvg);
        Assert.Contains($"width=\"{Size}\"", drawnSvg);
    }

    [Fact]
    public void The_desktop_entry_starts_the_installed_program_with_its_icon()
    {
        var lines = File.ReadAllLines(Path.Combine(RepositoryRoot(), "packaging", "linux", "escaperoom.desktop"));

        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Exec=escaperoom", lines);
        Assert.Contains("Icon=escaperoom", lines);
        // Desktops use this key to match a running window to its launcher, so it has to equal the
        // application id the session uses.
        Assert.Contains("StartupWMClass=" + DesktopSession.AppId, lines);
    }

    private static string RepositoryRoot()
    {
        // Climbs until a folder holds the solution file; Parent is null at the file system's root,
        // which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "EscapeRoom.slnx")))
            {
                return d.FullName;
            }
        }
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
