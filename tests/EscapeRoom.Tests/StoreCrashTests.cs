using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using EscapeRoom.App;
using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

/// <summary>
/// The save store against a real second process: killed with SIGKILL while it writes, and holding
/// its folder while another copy tries to open it.
/// </summary>
[Trait("Category", "Slow")]
public sealed class StoreCrashTests
{
    private const int Kills = 200;
    private const int Workers = 4;

    [Fact]
    public void A_store_killed_at_random_moments_always_loads_with_every_acknowledged_value()
    {
        var failures = new ConcurrentBag<string>();
        Parallel.For(0, Workers, new ParallelOptions { MaxDegreeOfParallelism = Workers }, w =>
        {
            var rng = new Random(1000 + w);
            using var folder = new SaveFolder();
            int onDisk = 0;
            for (int i = 0; i < Kills / Workers; i++)
            {
                var fault = KillRun.Run("count", folder.Path, rng).Check(onDisk, out onDisk);
                if (fault is not null)
                {
                    failures.Add($"worker {w}, kill {i}: {fault}");
                    return;
                }
            }
            // Each run carries on from the last one's counter, so the folder saw every kill in turn.
            if (onDisk < Kills / Workers)
            {
                failures.Add($"worker {w}: only {onDisk} writes over {Kills / Workers} runs");
            }
        });
        Assert.Empty(failures);
    }

    /// <summary>The harness's own check: a store that loses or tears its writes must be caught.</summary>
    [Theory]
    [InlineData("ack-early", "was acknowledged")]
    [InlineData("in-place", "does not load")]
    public void The_kill_harness_catches_a_faulty_store(string mode, string fault)
    {
        var rng = new Random(7);
        for (int i = 0; i < 60; i++)
        {
            using var folder = new SaveFolder();
            if (KillRun.Run(mode, folder.Path, rng).Check(0, out _) is { } found)
            {
                Assert.Contains(fault, found);
                return;
            }
        }
        Assert.Fail($"60 kills of the {mode} store found no fault");
    }

    [Fact]
    public void A_folder_held_by_another_process_is_refused_and_free_once_it_exits()
    {
        using var folder = new SaveFolder();
        using (var child = StoreChild.Start("hold", folder.Path))
        {
            child.WaitFor("ready");
            var e = Assert.Throws<SaveDirectoryInUseException>(() => FileStore.Open(folder.Path));
            Assert.Contains("Another copy of the game is already running", e.Message);
            Assert.Contains(folder.Path, e.Message);

            var o = Options.Parse(["--headless", "--save-dir", folder.Path, "--play", "-"]);
            Assert.Equal(FileStore.InUseExitCode, HeadlessRunner.Run(o));

            child.Process.StandardInput.Close();
            Assert.True(child.Process.WaitForExit(20_000));
            Assert.Equal(0, child.Process.ExitCode);
        }
        FileStore.Open(folder.Path).Dispose();
    }

    [Fact]
    public void Another_process_is_refused_a_folder_this_one_holds()
    {
        using var folder = new SaveFolder();
        using var store = FileStore.Open(folder.Path);
        using var child = StoreChild.Start("count", folder.Path);
        Assert.True(child.Process.WaitForExit(20_000));
        Assert.Equal(FileStore.InUseExitCode, child.Process.ExitCode);
        Assert.Contains("Another copy of the game is already running", child.Errors);
    }

    /// <summary>One child run: started, killed a random 5 to 80 ms later, and its acks read.</summary>
    private sealed class KillRun
    {
        private KillRun(string dir, int lastAck, string childErrors)
        {
            Dir = dir;
            LastAck = lastAck;
            ChildErrors = childErrors;
        }

        public string Dir { get; }
        public int LastAck { get; }
        private string ChildErrors { get; }

        public static KillRun Run(string mode, string dir, Random rng)
        {
            using var child = StoreChild.Start(mode, dir);
            // One run in five is killed counting from its start, so that some kills land while it loads.
            if (rng.Next(5) != 0)
            {
                child.WaitFor("ack ");
            }
            Thread.Sleep(rng.Next(5, 81));
            child.Process.Kill();
            child.Process.WaitForExit();
            var lines = child.ReadAllLines();
            int last = lines.Where(l => l.StartsWith("ack ", StringComparison.Ordinal))
                .Select(l => int.Parse(l[4..], System.Globalization.CultureInfo.InvariantCulture)).DefaultIfEmpty(0).Max();
            return new KillRun(dir, last, child.Errors);
        }

        /// <summary>
        /// What is wrong with the file the kill left, or null. The run started from a file holding
        /// counter `before`; it may have written one counter more than it acknowledged.
        /// </summary>
        public string? Check(int before, out int n)
        {
            n = 0;
            int acked = Math.Max(before, LastAck);
            var log = new StringWriter();
            using var store = FileStore.Open(Dir, new SaveFiles(), TimeProvider.System, log);
            if (store.StartupMessage is not null)
            {
                return $"the file does not load: {store.StartupMessage}";
            }
            if (ChildErrors.Length > 0)
            {
                return $"the child failed: {ChildErrors}";
            }
            n = store.ReadInt("N", 0);
            if (n < acked || n > acked + 1)
            {
                return $"N is {n} after {acked} was acknowledged";
            }
            for (int k = 0; k < 8; k++)
            {
                // The last acknowledged write of K{k} is the largest counter up to `acked` that leaves k.
                int expected = acked - (((acked - k) % 8) + 8) % 8;
                int held = store.ReadInt($"K{k}", 0);
                if (expected > 0 && held < expected)
                {
                    return $"K{k} is {held}, but {expected} was acknowledged";
                }
            }
            return null;
        }
    }
}

/// <summary>The StoreChild program, run with `dotnet` as a process of its own.</summary>
internal sealed class StoreChild : IDisposable
{
    private readonly BlockingCollection<string> lines = [];
    private readonly Task reader;
    private readonly Task<string> errors;
    private readonly List<string> seen = [];

    private StoreChild(Process process)
    {
        Process = process;
        reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lines.Add(line);
            }
            lines.CompleteAdding();
        });
        errors = Task.Run(process.StandardError.ReadToEndAsync);
    }

    public Process Process { get; }

    public string Errors => errors.Wait(20_000) ? errors.Result.Trim() : "(standard error did not close)";

    private static string Assembly =>
        typeof(StoreChild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreChild").Value
        ?? throw new InvalidOperationException("the test assembly does not say where StoreChild was built");

    public static StoreChild Start(string mode, string dir)
    {
        Assert.True(File.Exists(Assembly), $"StoreChild is not built at {Assembly}");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Assembly);
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(dir);
        // Start-up speed matters more than steady speed here: two hundred short runs.
        info.Environment["DOTNET_TieredPGO"] = "0";
        info.Environment["DOTNET_TC_QuickJitForLoops"] = "1";
        return new StoreChild(Process.Start(info)!);
    }

    /// <summary>Waits for a line starting with the prefix; fails with the child's errors if it ends first.</summary>
    public void WaitFor(string prefix)
    {
        while (true)
        {
            if (!lines.TryTake(out var line, TimeSpan.FromSeconds(30)))
            {
                Assert.Fail(lines.IsCompleted ? $"the child ended without '{prefix}': {Errors}" : $"the child printed no '{prefix}' in 30 s");
            }
            seen.Add(line);
            if (line.StartsWith(prefix, StringComparison.Ordinal))
            {
                return;
            }
        }
    }

    /// <summary>Every line the child printed, once it has ended.</summary>
    public List<string> ReadAllLines()
    {
        Assert.True(reader.Wait(20_000), "the child's output did not close");
        return [.. seen, .. lines.GetConsumingEnumerable()];
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit();
        }
        Process.Dispose();
        lines.Dispose();
    }
}
