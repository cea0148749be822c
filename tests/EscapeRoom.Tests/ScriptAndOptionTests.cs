/*
 * Tests the script runner and the command-line parser at their limits: values just inside and just
 * outside a range, missing or extra arguments, and the wording of each refusal. Script lines run
 * through a ScriptRunner, for the range tests over a BoundedHost that counts frames and stops a
 * runaway line. Options go straight to Options.Parse. Other tests hold the key and option names
 * against the README and the help text, and the last one checks that a script that cannot be
 * opened ends in exit code 2.
 */
using EscapeRoom.App;
using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

/// <summary>
/// Script lines and command-line options as a tool or a typo meets them: every bad one is a clear
/// message naming it, never a run that does not end, never a raw control character on the terminal.
/// </summary>
public sealed class ScriptAndOptionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own empty folder and
    /// Dispose removes it; a file named "script" from one case cannot reach the next.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-script-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>The script host of the headless game, stopped by force if a line runs away.</summary>
    private sealed class BoundedHost(HeadlessHost host) : IScriptHost
    {
        private readonly HeadlessScriptHost inner = new(host);

        public long Frames { get; private set; }

        public Game Game => inner.Game;

        public void Frame(float dt)
        {
            // The limit is twice what a line may run, so a line at its allowed maximum passes
            // while an endless one ends in an exception instead of a hanging test. The count goes
            // up first, so the frame that breaks the limit is not run.
            if (++Frames > 2 * ScriptRunner.MaxFrames)
            {
                throw new TimeoutException("the line ran away: more frames than any line may run");
            }
            inner.Frame(dt);
        }

        public void Shot(string path) => inner.Shot(path);
    }

    private static (ScriptRunner Runner, BoundedHost Host) Runner(float step = HeadlessHost.DefaultStep)
    {
        var game = new HeadlessHost(new MemoryStore());
        // This first frame goes to the game directly, before it is wrapped, so Frames still starts
        // at 0 and counts only what the tested line runs.
        game.Frame();
        var host = new BoundedHost(game);
        return (new ScriptRunner(host, step, TextWriter.Null), host);
    }

    /// <summary>
    /// Each row holds a line, the step in seconds and a part of the message. Waiting is limited
    /// twice: 601 is over the 600 seconds, while 101 is a legal number of seconds but at a step of
    /// 0.001 comes to 101,000 frames, over the 100,000. The last two rows carry control characters,
    /// which the message must show as text such as \x1B.
    /// </summary>
    public static TheoryData<string, float, string> BadLines => new()
    {
        { "wait 1e300", 1f / 60, "from 0 to 600" },
        { "wait 601", 1f / 60, "from 0 to 600" },
        { "wait 101", 0.001f, "more than 100000 frames" },
        { "wait -1", 1f / 60, "from 0 to 600" },
        { "wait NaN", 1f / 60, "from 0 to 600" },
        { "frames 1e12", 1f / 60, "whole number from 0 to 100000" },
        { "frames 2147483647", 1f / 60, "whole number from 0 to 100000" },
        { "frames 100001", 1f / 60, "whole number from 0 to 100000" },
        { "frames 3.7", 1f / 60, "whole number from 0 to 100000" },
        { "frames -1", 1f / 60, "whole number from 0 to 100000" },
        { "frames 1 2", 1f / 60, "'frames' takes 1 argument, got 2" },
        { "click 100 100 100", 1f / 60, "'click' takes 2 arguments, got 3" },
        { "click 451 100", 1f / 60, "from 0 to 450" },
        { "click 100 801", 1f / 60, "from 0 to 800" },
        { "click -1 100", 1f / 60, "from 0 to 450" },
        { "click 100", 1f / 60, "'click' needs 2 arguments" },
        { "tap PushButtonLeft now", 1f / 60, "'tap' takes 1 argument, got 2" },
        { "key Left Right", 1f / 60, "'key' takes 1 argument, got 2" },
        { "key Up", 1f / 60, "unknown key 'Up'; keys are " },
        { "shot a.png b.png", 1f / 60, "'shot' takes 1 argument, got 2" },
        { "dump - extra", 1f / 60, "'dump' takes 1 argument, got 2" },
        { "wait", 1f / 60, "'wait' needs 1 argument" },
        { "frames 1\u001b[2J", 1f / 60, "'1\\x1B[2J' is not a whole number" },
        { "jump\u0007 \u202eevil", 1f / 60, "unknown command 'jump\\x07'" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_script_line_is_refused_with_a_message_at_once(string line, float step, string message)
    {
        var (runner, host) = Runner(step);

        var e = Assert.Throws<ScriptException>(() => runner.RunLine(7, line));

        Assert.StartsWith("script line 7 (", e.Message);
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain(e.Message, char.IsControl);
        // U+202E reverses the direction of the text after it. It is a format character, not a
        // control character, so char.IsControl misses it and it needs its own check.
        Assert.DoesNotContain('\u202e', e.Message);
        // No frame may have run: a count that is too large is refused before the start, not after
        // running up to the limit.
        Assert.Equal(0, host.Frames);
    }

    /// <summary>
    /// The highest and lowest accepted values. 600 seconds in 36,000 frames means 60 frames a
    /// second, and the click at 450, 800 shows that the far edges belong to the range.
    /// </summary>
    [Theory]
    [InlineData("wait 600", 36_000)]
    [InlineData("frames 100000", 100_000)]
    [InlineData("frames 0", 0)]
    [InlineData("click 450 800", 1)]
    [InlineData("click 0 0", 1)]
    [InlineData("expect MoveManager.wallNo \"WALL_FRONT\"", 0)]
    public void Script_numbers_at_their_bounds_run(string line, int frames)
    {
        var (runner, host) = Runner();
        runner.RunLine(1, line);
        // One frame more than expected is accepted, since a step such as 1/60 has no exact float
        // value and a wait can round up by a frame.
        Assert.InRange(host.Frames, frames, frames + 1);
    }

    /// <summary>
    /// Taken from the game's own list, so a key name added there is checked against the README
    /// without a change here.
    /// </summary>
    public static TheoryData<string> KeyNames => [.. Game.KeyNames];

    /// <summary>
    /// The two spellings of Escape show that case does not matter. Escape, Backspace and Back all
    /// lead out of the HANA view to WALL_FRONT.
    /// </summary>
    [Theory]
    [InlineData("Escape", "HANA", "WALL_FRONT")]
    [InlineData("escape", "HANA", "WALL_FRONT")]
    [InlineData("Backspace", "HANA", "WALL_FRONT")]
    [InlineData("Back", "HANA", "WALL_FRONT")]
    [InlineData("Left", "WALL_FRONT", "WALL_LEFT")]
    [InlineData("Right", "WALL_FRONT", "WALL_RIGHT")]
    public void The_key_command_takes_the_keys_names_as_the_readme_lists_them(string key, string from, string to)
    {
        var g = new TestGame();
        g.GoTo(from);
        g.Host.Frame();
        var runner = new ScriptRunner(new HeadlessScriptHost(g.Host), HeadlessHost.DefaultStep, TextWriter.Null);

        runner.RunLine(1, $"key {key}");

        Assert.Equal(to, g.Room.wallNo);
    }

    [Theory]
    [MemberData(nameof(KeyNames))]
    public void Every_key_name_the_game_answers_is_in_the_readme(string key)
    {
        var readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));
        // Only the text from the Scripts heading onward counts, so a key mentioned earlier does
        // not pass. If the heading is gone, IndexOf gives -1 and the slice throws, which also
        // fails the test.
        var keys = readme[readme.IndexOf("## Scripts", StringComparison.Ordinal)..];
        Assert.Contains($"`{key}`", keys);
    }

    /// <summary>
    /// Covers both ways of giving a value, after a space and after an equals sign. An empty value
    /// and a missing one get different messages, and a following option such as --headless is not
    /// taken as the value of --play.
    /// </summary>
    public static TheoryData<string[], string> BadOptions => new()
    {
        { ["--save-dir", ""], "--save-dir needs a file or folder name, got ''" },
        { ["--save-dir="], "--save-dir needs a file or folder name, got ''" },
        { ["--save-dir", "   "], "--save-dir needs a file or folder name" },
        { ["--save-dir", "a\0b"], "NUL character" },
        { ["--save-dir", typeof(ScriptAndOptionTests).Assembly.Location], "is a file" },
        { ["--play", ""], "--play needs a file or folder name" },
        { ["--play"], "option --play needs a value" },
        { ["--play", "--headless"], "option --play needs a value" },
        { ["--fixed-step", "1e-30"], "--fixed-step needs seconds from 0.001 to 1, got '1e-30'" },
        { ["--fixed-step=0"], "--fixed-step needs seconds from 0.001 to 1, got '0'" },
        { ["--fixed-step", "2"], "--fixed-step needs seconds from 0.001 to 1" },
        { ["--fixed-step", "NaN"], "--fixed-step needs seconds from 0.001 to 1" },
        { ["--headless=yes"], "option --headless takes no value" },
        { ["--scene", "Nowhere"], "--scene must be TitleScene or GameScene, got 'Nowhere'" },
        { ["--bogus\u001b[31m"], "unknown option '--bogus\\x1B[31m'" },
    };

    [Theory]
    [MemberData(nameof(BadOptions))]
    public void A_bad_option_is_refused_with_a_message_naming_it(string[] args, string message)
    {
        var e = Assert.Throws<FormatException>(() => Options.Parse(args));
        Assert.Contains(message, e.Message);
        // Line feeds are let through, so a message may span lines; any other control character
        // fails.
        Assert.DoesNotContain(e.Message, c => char.IsControl(c) && c != '\n');
    }

    /// <summary>
    /// A lone dash is a valid value for --play although it starts like an option. Help wins even
    /// beside --bogus, which is refused when it stands without -h.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--save-dir=/tmp/x y" }, "SaveDir", "/tmp/x y")]
    [InlineData(new[] { "--save-dir", "/tmp/x" }, "SaveDir", "/tmp/x")]
    [InlineData(new[] { "--play=-" }, "Play", "-")]
    [InlineData(new[] { "--play", "-" }, "Play", "-")]
    [InlineData(new[] { "--fixed-step=0.5" }, "FixedStep", "0.5")]
    [InlineData(new[] { "--fixed-step", "0.001" }, "FixedStep", "0.001")]
    [InlineData(new[] { "--scene=GameScene" }, "FirstScene", "GameScene")]
    [InlineData(new[] { "--headless" }, "Headless", "True")]
    [InlineData(new[] { "-h" }, "ShowHelp", "True")]
    [InlineData(new[] { "--play", "x", "--help" }, "ShowHelp", "True")]
    [InlineData(new[] { "--bogus", "-h" }, "ShowHelp", "True")]
    [InlineData(new[] { "--version" }, "ShowVersion", "True")]
    public void Options_take_their_value_either_way_and_help_wins(string[] args, string property, string value)
    {
        var o = Options.Parse(args);
        // The property is found by its name in the row. The invariant culture keeps 0.5 from
        // turning into 0,5 on a machine with another locale, and a bool becomes "True".
        var v = typeof(Options).GetProperty(property)!.GetValue(o);
        Assert.Equal(value, Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Every_option_is_in_the_help_and_the_readme()
    {
        var readme = File.ReadAllText(Path.Combine(RepoRoot(), "README.md"));
        foreach (var option in new[] { "--play", "--headless", "--fixed-step", "--save-dir", "--scene", "--contact-sheet",
                     "--bake-time", "--draw-bench", "--export-sounds", "--window-size", "--idle-bench", "--memory-bench", "--start-bench", "--help", "-h", "--version" })
        {
            Assert.Contains(option, Options.Help);
            // Only the opening backtick is searched for, so the README may write a value after the
            // option inside the same code span.
            Assert.Contains($"`{option}", readme);
        }
    }

    [Fact]
    public void The_version_is_the_builds_informational_version()
    {
        // The pattern has no end anchor, so a suffix after the three numbers is accepted, as in
        // 1.2.3-beta.
        Assert.Matches(@"^\d+\.\d+\.\d+", Options.Version);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter; C# rejects a less accessible
    /// type there.
    /// </summary>
    public enum ScriptPath { Folder, Missing, Unreadable }

    [Theory]
    [InlineData(ScriptPath.Folder, "it is a folder")]
    [InlineData(ScriptPath.Missing, "cannot read the script")]
    [InlineData(ScriptPath.Unreadable, "cannot read the script")]
    public void A_script_that_cannot_be_opened_is_exit_code_2_with_a_message(ScriptPath kind, string message)
    {
        string path = Path.Combine(dir, "script");
        // Missing has no case: nothing is created, so the path stays absent.
        switch (kind)
        {
            case ScriptPath.Folder:
                Directory.CreateDirectory(path);
                break;
            case ScriptPath.Unreadable:
                File.WriteAllText(path, "frames 1\n");
                // Windows has no Unix file modes, so this case ends there without checking
                // anything.
                if (OperatingSystem.IsWindows())
                {
                    return;
                }
                File.SetUnixFileMode(path, UnixFileMode.None);
                try
                {
                    // Tries whether the removed permissions really stop this user. Only if the
                    // read is refused does the test go on to the checks below.
                    File.ReadAllText(path);
                    return; // Root reads it all the same.
                }
                catch (UnauthorizedAccessException)
                {
                }
                break;
        }

        var e = Assert.Throws<ScriptFileException>(() => ScriptFile.Open(path));
        Assert.Contains(message, e.Message);
        // The same path through the whole headless run must come back as a return value; an
        // escaping ScriptFileException would fail the test.
        Assert.Equal(2, HeadlessRunner.Run(Options.Parse(["--headless", "--play", path]), new MemoryStore()));
    }

    private static string RepoRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds EscapeRoom.slnx. Past
        // the top of the drive Parent is null, and the method throws.
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d is not null && !File.Exists(Path.Combine(d.FullName, "EscapeRoom.slnx")))
        {
            d = d.Parent;
        }
        return d?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }
}
