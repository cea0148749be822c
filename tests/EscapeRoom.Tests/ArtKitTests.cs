/*
 * Pins the numbers that the seeded Noise gives the art, and checks house rules by reading files as
 * text. HouseRuleTests finds the art sources and the list of banned symbols through paths stored
 * as metadata in the test assembly.
 */
using System.Reflection;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Tests;

public class ArtKitTests
{
    [Fact]
    public void A_seed_scatters_the_art_the_same_way_for_good()
    {
        // Pinned: a change of these numbers moves grain, leaves and stars in every picture that uses the seed.
        var noise = new Noise(7);
        Assert.Equal([383, 871, 660, 52, 366], Enumerable.Range(0, 5).Select(_ => noise.Next(1000)));
        var again = new Noise(7);
        var other = new Noise(8);
        // Compares first draws, so it must come before the loops below advance again.
        Assert.Equal(again.NextDouble(), new Noise(7).NextDouble());
        Assert.NotEqual(new Noise(7).NextDouble(), other.NextDouble());
        // Next leaves out its upper bound, so 4 must not turn up, whereas Range may return 5.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => again.Next(-3, 4)), v => Assert.InRange(v, -3, 3));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => again.Range(2, 5)), v => Assert.InRange(v, 2, 5));
    }
}

public sealed partial class HouseRuleTests
{
    /// <summary>
    /// Single throws when the key is missing or given twice, so a broken build setting fails the
    /// test at once.
    /// </summary>
    private static string Metadata(string key) =>
        typeof(HouseRuleTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;

    [Fact]
    public void Every_colour_of_the_art_comes_from_the_palette_by_name()
    {
        var strays = Directory.GetFiles(Metadata("ArtSources"), "*.cs")
            .Where(f => Path.GetFileName(f) != "Style.Colours.cs")
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(l => LiteralColour().IsMatch(l.line))
            .Select(l => $"{Path.GetFileName(l.f)}:{l.i + 1}: {l.line.Trim()}")
            .ToList();
        Assert.True(strays.Count == 0, "colours written in place; add each to Style.Colours.cs with a name and use that:\n" + string.Join("\n", strays));
    }

    /// <summary>
    /// Catches "new SKColor(255" and the short form "new(0x1A, 0x", but not "new SKColor(tone". The
    /// lookbehind keeps a longer name that ends in "new" from matching.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"new SKColor\(\s*(0x|\d)|(?<![\w.])new\(0x[0-9a-fA-F]{1,2}, 0x")]
    private static partial System.Text.RegularExpressions.Regex LiteralColour();

    [Fact]
    public void Every_banned_call_says_what_to_use_instead()
    {
        string path = Metadata("BannedSymbols");
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0).ToList();
        string[] banned = ["T:System.Random", "T:System.Console", "P:System.DateTime.Now",
            "M:System.Threading.Thread.Sleep(System.Int32)", "M:System.Threading.Thread.Sleep(System.TimeSpan)"];
        // The semicolon closes the symbol, so a longer name with the same beginning does not
        // count.
        Assert.All(banned, symbol => Assert.Contains(lines, l => l.StartsWith(symbol + ";", StringComparison.Ordinal)));
        // Splitting into at most two parts keeps later semicolons in the advice, which needs at
        // least 21 characters; a line without a semicolon gives one part and fails.
        Assert.All(lines, l => Assert.True(l.Split(';', 2) is [_, { Length: > 20 }], $"'{l}' does not say what to use instead"));
    }
}
