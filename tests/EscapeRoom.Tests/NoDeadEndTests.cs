/*
 * Plays the game from saved progress alone: a Solver is built on a dictionary of stored values and
 * LevelSteps act on it. One test runs the steps straight to the end; the other lets eight seeded
 * players wander in parallel. After each step that changes the stored progress, Wander checks a
 * state not met before by finishing the game from it and by testing the hint. The players share
 * the checked states and the failures through concurrent collections.
 */
using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace EscapeRoom.Tests;

/// <summary>
/// Searches the game's progress through the real controllers, each move a touch on a shown
/// control (a lock entered by its answer), and checks that the ending stays reachable from every
/// progress state found.
/// </summary>
public class NoDeadEndTests(ITestOutputHelper output)
{
    [Fact]
    public void The_level_steps_finish_the_game_from_an_empty_store()
    {
        var s = new Solver(new Dictionary<string, int>());
        Assert.Null(LevelSteps.Finish(s));
        Assert.Equal(1, s.Room.door);
    }

    [Fact]
    public void The_ending_stays_reachable_and_the_hint_leads_on_from_every_state_wandering_players_reach()
    {
        var checkedStates = new ConcurrentDictionary<string, string>();
        var failures = new ConcurrentBag<string>();
        var moves = new ConcurrentBag<int>();
        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 2) }, walk =>
        {
            int seed = 100 + walk;
            try
            {
                moves.Add(Wander(seed, checkedStates, failures));
            }
            catch (Exception e)
            {
                // An exception is recorded with its seed, so the other players go on and the
                // walk's random choices can be repeated.
                failures.Add($"seed {seed}: {e}");
            }
        });
        output.WriteLine($"{checkedStates.Count} distinct progress states checked over {moves.Sum()} moves of 8 wandering players");
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        // Guards against an empty success: players who hardly moved would find no failure either.
        Assert.True(checkedStates.Count > 150, $"only {checkedStates.Count} states were reached");
    }

    /// <summary>One player who, at every turn, does any step that can be done now (side steps included), at random.</summary>
    private static int Wander(int seed, ConcurrentDictionary<string, string> checkedStates, ConcurrentBag<string> failures)
    {
        var rng = new Random(seed);
        var progress = new Dictionary<string, int>();
        int moves = 0;
        for (int round = 0; round < 160; round++)
        {
            // Only the stored values pass from round to round; everything else starts anew.
            var s = new Solver(progress);
            s.Survey();
            // Each main step is kept with a chance of 3 in 4 and each extra with 1 in 3, then the
            // order is shuffled.
            var steps = LevelSteps.All.Where(x => rng.Next(4) > 0).Concat(LevelSteps.Extras.Where(_ => rng.Next(3) == 0))
                .OrderBy(_ => rng.Next()).ToList();
            LevelStep? taken = null;
            foreach (var step in steps)
            {
                if (step.Done(s))
                {
                    continue;
                }
                step.Act(s);
                s.Host.Frame();
                if (Key(s.Store.Persisted) != Key(progress))
                {
                    taken = step;
                    break;
                }
            }
            if (taken is null)
            {
                // Nothing moved: either the main steps are done and the walk ends, or the random
                // choice left out what was possible and the next round tries again.
                if (LevelSteps.All.All(x => x.Done(s)))
                {
                    break;
                }
                continue;
            }
            progress = new Dictionary<string, int>(s.Store.Persisted);
            moves++;
            // TryAdd succeeds for one player only, so a state is checked once even when several
            // reach it.
            if (checkedStates.TryAdd(Key(progress), taken.Name))
            {
                var stuck = LevelSteps.Finish(new Solver(progress));
                if (stuck is not null)
                {
                    failures.Add($"seed {seed}: after '{taken}' (state {Key(progress)}), '{stuck}' cannot be done");
                    return moves;
                }
                // The hint lamp must lead on from wherever a wandering player has got to.
                if (HintTests.CheckHint(progress) is { } fault)
                {
                    failures.Add($"seed {seed}: after '{taken}', the hint fails: {fault} (state {Key(progress)})");
                    return moves;
                }
            }
        }
        return moves;
    }

    /// <summary>
    /// Lists the names of non-zero values in a fixed order. The values themselves are left out, so
    /// a change from 1 to 2 does not count as progress.
    /// </summary>
    private static string Key(IReadOnlyDictionary<string, int> d) =>
        string.Join(",", d.Where(kv => kv.Value != 0 && kv.Key != "KEY_DATE2").Select(kv => kv.Key).OrderBy(k => k, StringComparer.Ordinal));
}
