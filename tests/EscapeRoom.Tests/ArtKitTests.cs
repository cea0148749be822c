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
        Assert.Equal(again.NextDouble(), new Noise(7).NextDouble());
        Assert.NotEqual(new Noise(7).NextDouble(), other.NextDouble());
        Assert.All(Enumerable.Range(0, 1000).Select(_ => again.Next(-3, 4)), v => Assert.InRange(v, -3, 3));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => again.Range(2, 5)), v => Assert.InRange(v, 2, 5));
    }
}

public class HouseRuleTests
{
    [Fact]
    public void Every_banned_call_says_what_to_use_instead()
    {
        string path = typeof(HouseRuleTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "BannedSymbols").Value!;
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0).ToList();
        string[] banned = ["T:System.Random", "T:System.Console", "P:System.DateTime.Now",
            "M:System.Threading.Thread.Sleep(System.Int32)", "M:System.Threading.Thread.Sleep(System.TimeSpan)"];
        Assert.All(banned, symbol => Assert.Contains(lines, l => l.StartsWith(symbol + ";", StringComparison.Ordinal)));
        Assert.All(lines, l => Assert.True(l.Split(';', 2) is [_, { Length: > 20 }], $"'{l}' does not say what to use instead"));
    }
}
