using System.Reflection;
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using SkiaSharp;

namespace EscapeRoom.Tests;

/// <summary>
/// The pictures the player meets, drawn without a window and compared with the reference images
/// kept beside the tests, so that a change of the art that was not meant shows here. When a
/// change is meant, `./tools/accept-visuals.sh` (or ACCEPT_VISUALS=1 on this test) writes the new
/// references; commit them with the change.
/// </summary>
public sealed class VisualRegressionTests
{
    /// <summary>Canvas units to reference pixels: half of the 2x headless screenshot.</summary>
    private const float Scale = 1f;

    /// <summary>The contact sheet's tiles at half of the command-line tool's scale.</summary>
    private const float SheetTileScale = ContactSheet.DefaultTileScale / 2;

    public static TheoryData<string> Shots => [.. Renders.Keys];

    private static readonly Dictionary<string, Func<SKBitmap>> Renders = new()
    {
        ["contact-sheet"] = () => ContactSheet.Render(new TestGame().Host.Scene, SheetTileScale),
        ["title"] = Title,
        ["ending-congratulation"] = () => Ending(7.4),
        ["ending-last-screen"] = () => Ending(12.6),
        ["lock-HANAPASS"] = () => View("HANAPASS"),
        ["lock-EPASS"] = () => View("EPASS"),
        ["lock-BOOKPASS"] = () => View("BOOKPASS"),
        ["lock-TAIMATUPASS"] = () => View("TAIMATUPASS"),
        ["lock-WINEPASS"] = () => View("WINEPASS"),
        ["lock-TOUORIUP"] = () => View("TOUORIUP"),
        ["lock-SAKUPASS"] = () => View("SAKUPASS"),
        ["lock-ISIPASS"] = () => View("ISIPASS"),
        ["lock-CAPPASS"] = () => View("CAPPASS"),
        ["lock-PLANTPASS"] = () => View("PLANTPASS"),
        ["lock-DENKIPASS"] = () => View("DENKIPASS"),
        ["lock-TREEPASS"] = () => View("TREEPASS"),
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_picture_matches_its_reference(string shot)
    {
        using var actual = Renders[shot]();
        string reference = Path.Combine(ReferenceDir, shot + ".png");
        if (Environment.GetEnvironmentVariable("ACCEPT_VISUALS") == "1")
        {
            SoftwareRenderer.SavePng(actual, reference);
            return;
        }
        Assert.True(File.Exists(reference), $"no reference image {reference}; run ./tools/accept-visuals.sh to make it");
        using var expected = SKBitmap.Decode(reference);
        var diff = PictureDiff.Compare(expected, actual);
        if (!diff.Matches)
        {
            string outDir = Path.Combine(Path.GetTempPath(), "escaperoom-visuals");
            SoftwareRenderer.SavePng(actual, Path.Combine(outDir, shot + ".actual.png"));
            if (diff.Mask is { } mask)
            {
                SoftwareRenderer.SavePng(mask, Path.Combine(outDir, shot + ".diff.png"));
            }
            Assert.Fail($"{shot} differs from its reference: {diff.Summary}. The new picture and a map of the changed pixels are in {outDir}; " +
                "if the change is meant, run ./tools/accept-visuals.sh and commit the references.");
        }
        diff.Mask?.Dispose();
    }

    [Fact]
    public void The_comparison_ignores_anti_aliasing_noise_but_not_a_changed_shape()
    {
        using var reference = Disc(40, 40, 20);
        using var shifted = Disc(40.4f, 40, 20);
        using var moved = Disc(46, 40, 20);
        using var marked = Disc(40, 40, 20);
        using (var c = new SKCanvas(marked))
        {
            using var ink = new SKPaint { Color = SKColors.Red };
            c.DrawRect(new SKRect(70, 70, 74, 74), ink);
        }

        Assert.True(PictureDiff.Compare(reference, shifted).Matches);
        Assert.False(PictureDiff.Compare(reference, moved).Matches);
        Assert.False(PictureDiff.Compare(reference, marked).Matches);
        using var small = new SKBitmap(40, 40);
        Assert.False(PictureDiff.Compare(reference, small).Matches);
    }

    /// <summary>A white disc anti-aliased on black.</summary>
    private static SKBitmap Disc(float x, float y, float r)
    {
        var bmp = new SKBitmap(new SKImageInfo(80, 80, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Black);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        c.DrawCircle(x, y, r, paint);
        return bmp;
    }

    private static string ReferenceDir =>
        typeof(VisualRegressionTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "VisualReferences").Value!;

    private static SKBitmap Title()
    {
        var t = new TestTitle();
        // The loading picture has gone and the title stands still.
        t.WaitUntil(6);
        return SoftwareRenderer.Render(t.Host.Scene, Scale);
    }

    /// <summary>The ending as the door opens and the given time has passed.</summary>
    private static SKBitmap Ending(double seconds)
    {
        var g = new TestGame();
        g.Room.door = 1;
        g.Room.AApushButton_Door();
        g.Host.Wait(seconds);
        return SoftwareRenderer.Render(g.Host.Scene, Scale);
    }

    private static SKBitmap View(string view)
    {
        var g = new TestGame();
        g.GoTo(view);
        g.Host.Frame();
        return SoftwareRenderer.Render(g.Host.Scene, Scale);
    }
}

/// <summary>
/// Compares two pictures pixel by pixel, forgiving the edge noise of anti-aliasing: a pixel counts
/// as changed only when it is far from the reference's pixel there and the difference is not an
/// edge that moved by a fraction of a pixel, that is, when the new colour lies outside the range of
/// the reference's colours around that pixel, or the reference's colour outside the range of the
/// new picture's colours around it. A shape that moved, appeared or changed colour is a change.
/// </summary>
internal readonly record struct PictureDiff(bool Matches, int Changed, string Summary, SKBitmap? Mask)
{
    /// <summary>The largest difference of one colour channel (0-255) that is still the same colour.</summary>
    public const int ChannelTolerance = 24;

    /// <summary>Changed pixels allowed: none; a real change of the art is many pixels, the noise is none.</summary>
    public const int AllowedChanged = 0;

    public static PictureDiff Compare(SKBitmap expected, SKBitmap actual)
    {
        if (expected.Width != actual.Width || expected.Height != actual.Height)
        {
            return new(false, -1, $"size {actual.Width}x{actual.Height}, the reference is {expected.Width}x{expected.Height}", null);
        }
        int w = expected.Width, h = expected.Height;
        var a = expected.Pixels;
        var b = actual.Pixels;
        var changed = new List<int>();
        for (int i = 0; i < a.Length; i++)
        {
            if (Far(a[i], b[i]))
            {
                int x = i % w, y = i / w;
                if (!WithinAround(b[i], a, x, y, w, h) || !WithinAround(a[i], b, x, y, w, h))
                {
                    changed.Add(i);
                }
            }
        }
        string summary = $"{changed.Count} changed pixels of {w * h} (a channel off by more than {ChannelTolerance} beyond the colours around it)";
        if (changed.Count <= AllowedChanged)
        {
            return new(true, changed.Count, summary, null);
        }
        // The new picture dimmed, with the changed pixels in red.
        var mask = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var dim = b.Select(c => new SKColor((byte)(c.Red / 4), (byte)(c.Green / 4), (byte)(c.Blue / 4), 255)).ToArray();
        foreach (int i in changed)
        {
            dim[i] = SKColors.Red;
        }
        mask.Pixels = dim;
        return new(false, changed.Count, summary, mask);
    }

    private static bool Far(SKColor p, SKColor q) =>
        Math.Abs(p.Red - q.Red) > ChannelTolerance || Math.Abs(p.Green - q.Green) > ChannelTolerance
        || Math.Abs(p.Blue - q.Blue) > ChannelTolerance || Math.Abs(p.Alpha - q.Alpha) > ChannelTolerance;

    /// <summary>Whether each channel of the colour lies within the other picture's range around (x, y), give or take the tolerance.</summary>
    private static bool WithinAround(SKColor p, SKColor[] other, int x, int y, int w, int h)
    {
        int minR = 255, minG = 255, minB = 255, minA = 255, maxR = 0, maxG = 0, maxB = 0, maxA = 0;
        for (int ny = Math.Max(0, y - 1); ny <= Math.Min(h - 1, y + 1); ny++)
        {
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(w - 1, x + 1); nx++)
            {
                var q = other[ny * w + nx];
                (minR, maxR) = (Math.Min(minR, q.Red), Math.Max(maxR, q.Red));
                (minG, maxG) = (Math.Min(minG, q.Green), Math.Max(maxG, q.Green));
                (minB, maxB) = (Math.Min(minB, q.Blue), Math.Max(maxB, q.Blue));
                (minA, maxA) = (Math.Min(minA, q.Alpha), Math.Max(maxA, q.Alpha));
            }
        }
        return In(p.Red, minR, maxR) && In(p.Green, minG, maxG) && In(p.Blue, minB, maxB) && In(p.Alpha, minA, maxA);
    }

    private static bool In(int v, int min, int max) => v >= min - ChannelTolerance && v <= max + ChannelTolerance;
}
