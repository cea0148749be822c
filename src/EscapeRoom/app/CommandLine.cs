/*
 * Turns the command line into an Options object and carries out what it asks for. GameCommand.Main
 * installs the log, parses, answers help and version, opens a script file and only then hands over
 * to the headless runner or to the window callback it was given. HeadlessRunner takes the sound
 * export first, then the contact sheet, then the script, which drives a HeadlessHost through
 * HeadlessScriptHost. Main owns the script it opened and disposes it when the run returns. A bad
 * option or script file ends with a message on the error stream and exit code 2.
 */
using System.Globalization;
using System.Reflection;
using EscapeRoom.Platform;
using EscapeRoom.Scenes;
using EscapeRoom.Scenes.Audio;

namespace EscapeRoom.App;

/// <summary>The options shared by the desktop game and the headless runner.</summary>
public sealed class Options
{
    /// <summary>The longest fixed step, and the shortest: below a millisecond a script's wait would take millions of frames.</summary>
    public const float MaxStep = 1f, MinStep = 0.001f;

    /// <summary>
    /// Null when no script was asked for, "-" for standard input, otherwise the file's path. Only a
    /// path is opened into Script by GameCommand.Main.
    /// </summary>
    public string? Play { get; set; }
    public bool Headless { get; set; }
    /// <summary>
    /// Null when the option was not given, so that each way of running can pick its own default;
    /// HeadlessRunner falls back to HeadlessHost.DefaultStep.
    /// </summary>
    public float? FixedStep { get; set; }
    public string? SaveDir { get; set; }
    public string? ContactSheet { get; set; }
    public string FirstScene { get; set; } = SceneNames.TitleScene;
    public bool BakeTime { get; set; }
    public bool DrawBench { get; set; }

    /// <summary>The window's size in window units (`--window-size 540x960`); unset, a player's window fits the display.</summary>
    public (int Width, int Height)? WindowSize { get; set; }

    /// <summary>`--idle-bench`, `--memory-bench`, `--start-bench`: measurements of the window against a bare SDL loop.</summary>
    public string? Bench { get; set; }
    /// <summary>
    /// The target folder. Parse sets Headless together with it, so the export reaches
    /// HeadlessRunner without --headless on the line.
    /// </summary>
    public string? ExportSounds { get; set; }

    /// <summary>--help or -h: print <see cref="Help"/> and do nothing else.</summary>
    public bool ShowHelp { get; set; }

    /// <summary>--version: print the version and do nothing else.</summary>
    public bool ShowVersion { get; set; }

    /// <summary>The script of --play FILE, opened before anything else starts (null for standard input).</summary>
    public TextReader? Script { get; set; }

    /// <summary>
    /// Stands inside Help and at the end of the messages for an unknown option or a missing value.
    /// Nothing ties it to the switch in Parse, so a new option has to be added in the switch, here
    /// and in Help.
    /// </summary>
    public const string Usage =
        "usage: EscapeRoom.Desktop [--play FILE|-] [--headless] [--fixed-step SECONDS] [--save-dir DIR]\n" +
        "                          [--scene TitleScene|GameScene] [--contact-sheet FILE] [--bake-time] [--draw-bench]\n" +
        "                          [--export-sounds DIR] [--window-size WxH] [--idle-bench|--memory-bench|--start-bench]\n" +
        "                          [--help] [--version]";

    public const string Help =
        "Escape Room: find your way out of the study, one wall at a time.\n" +
        "\n" + Usage + "\n" +
        "\n" +
        "Without options the game opens its window and plays. Options (also as --option=value):\n" +
        "  --play FILE|-          run a script (FILE, or standard input for -); in the window, or with --headless without one\n" +
        "  --headless             no window: run the script, write the contact sheet or export the sounds\n" +
        "  --fixed-step SECONDS   length of every frame, 0.001 to 1 (scripts default to 1/60; play follows the display)\n" +
        "  --save-dir DIR         keep the saved game, its settings and the log in DIR instead of the per-user data folder\n" +
        "  --scene NAME           start in TitleScene (the default) or GameScene\n" +
        "  --contact-sheet FILE   draw every view of the room into one labelled PNG\n" +
        "  --bake-time            print how long the game's pictures take to become textures\n" +
        "  --draw-bench           print the game scene's frame rate beside a bare drawing loop\n" +
        "  --export-sounds DIR    write every synthesized sound as a WAV file into DIR (no window)\n" +
        "  --window-size WxH      the window's size in window units (scripts and measurements default to 540x960)\n" +
        "  --idle-bench, --memory-bench, --start-bench\n" +
        "                         measure the window (idle CPU, memory, start-up) against a bare SDL loop\n" +
        "  -h, --help             print this help and exit\n" +
        "  --version              print the version and exit\n" +
        "\n" +
        "Exit codes: 0 done, 1 a script line failed, 2 a bad option or script file, 3 another copy holds the save folder.";

    /// <summary>The version the build stamped on the game (Version in Directory.Build.props, with the commit where known).</summary>
    public static string Version =>
        typeof(Options).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(Options).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    /// <summary>Parses the command line; a bad option is a FormatException naming it.</summary>
    public static Options Parse(string[] args)
    {
        // Starts from the defaults; when an option is repeated, the later value overwrites the
        // earlier one.
        var o = new Options();
        // Help and the version answer whatever else is on the line, as other command-line tools do.
        if (args.Any(a => a is "-h" or "--help"))
        {
            o.ShowHelp = true;
            return o;
        }
        // Comes after the help check, so a line with both --help and --version shows the help.
        // Both return before the loop, so a bad option beside them is not reported.
        if (args.Contains("--version"))
        {
            o.ShowVersion = true;
            return o;
        }
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string? inline = null;
            int eq = name.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first equals sign only: "--play=a=b.txt" gives the name "--play" and
            // the value "a=b.txt". Requiring eq > 2 leaves "--=x" whole, and it ends up as an
            // unknown option.
            if (name.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = name[(eq + 1)..];
                name = name[..eq];
            }
            // Takes the inline value if there is one, even an empty one, else the next argument.
            // An argument starting with "--" counts as the next option and not as a value, while a
            // lone "-" passes, which --play needs for standard input.
            string Value()
            {
                string v;
                if (inline is not null)
                {
                    v = inline;
                }
                else if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    // Moves the loop's own index, so the value is not read again as an option.
                    // From here on args[i] is the value and no longer the option.
                    v = args[++i];
                }
                else
                {
                    throw new FormatException($"option {name} needs a value\n{Usage}");
                }
                return v;
            }
            // Refuses blank names and NUL characters while parsing, so that they come back as a
            // FormatException naming the option and not as an error from a later file call.
            string PathValue()
            {
                var v = Value();
                if (string.IsNullOrWhiteSpace(v))
                {
                    throw new FormatException($"option {name} needs a file or folder name, got '{ScriptText.Escape(v)}'");
                }
                if (v.Contains('\0', StringComparison.Ordinal))
                {
                    throw new FormatException($"option {name} got a name with a NUL character in it: '{ScriptText.Escape(v)}'");
                }
                return v;
            }
            // Called first by options without a value, so "--headless=yes" is refused instead of
            // being taken as "--headless". It consumes nothing, so args[i] is still the option as
            // typed.
            void Flag()
            {
                if (inline is not null)
                {
                    throw new FormatException($"option {name} takes no value, got '{ScriptText.Escape(args[i])}'");
                }
            }
            switch (name)
            {
                case "--play": o.Play = PathValue(); break;
                case "--headless": Flag(); o.Headless = true; break;
                case "--fixed-step":
                    {
                        var v = Value();
                        // The negated comparison also refuses NaN, which float.TryParse accepts
                        // and which would slip through a plain s < MinStep. Infinity fails the
                        // upper bound. The invariant culture keeps "0.5" valid on systems that
                        // write a decimal comma.
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s >= MinStep) || s > MaxStep)
                        {
                            throw new FormatException($"--fixed-step needs seconds from {MinStep.ToString(CultureInfo.InvariantCulture)} to {MaxStep.ToString(CultureInfo.InvariantCulture)}, got '{ScriptText.Escape(v)}'");
                        }
                        o.FixedStep = s;
                    }
                    break;
                case "--save-dir":
                    o.SaveDir = PathValue();
                    // Only an existing file is refused; a folder that does not exist yet passes.
                    if (File.Exists(o.SaveDir))
                    {
                        throw new FormatException($"--save-dir needs a folder, and {o.SaveDir} is a file");
                    }
                    break;
                case "--contact-sheet": o.ContactSheet = PathValue(); break;
                case "--scene":
                    o.FirstScene = Value();
                    if (o.FirstScene is not (SceneNames.TitleScene or SceneNames.GameScene))
                    {
                        throw new FormatException($"--scene must be {SceneNames.TitleScene} or {SceneNames.GameScene}, got '{ScriptText.Escape(o.FirstScene)}'");
                    }
                    break;
                case "--bake-time": Flag(); o.BakeTime = true; break;
                case "--draw-bench": Flag(); o.DrawBench = true; break;
                // Cuts the leading "--" and the six characters of "-bench", so "--idle-bench" is
                // stored as "idle". A new name in this case must keep that shape. With several on
                // one line the last one counts.
                case "--idle-bench" or "--memory-bench" or "--start-bench": Flag(); o.Bench = name[2..^6]; break;
                case "--window-size":
                    {
                        var v = Value();
                        var parts = v.Split('x');
                        // NumberStyles.None allows digits only, so signs and spaces fail, and a
                        // number too big for an int fails to parse. "540x960" gives two parts;
                        // "540X960" gives one and is refused. The lower bounds equal
                        // WindowPlacement.MinWidth and MinHeight.
                        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                            || w < 135 || h < 240 || w > 16384 || h > 16384)
                        {
                            throw new FormatException($"--window-size needs WIDTHxHEIGHT between 135x240 and 16384x16384, got '{ScriptText.Escape(v)}'");
                        }
                        o.WindowSize = (w, h);
                    }
                    break;
                case "--export-sounds": o.ExportSounds = PathValue(); o.Headless = true; break;
                // Arguments that are not options land here too, such as a stray file name. No
                // value was consumed, so args[i] shows the argument as typed, with its "=value"
                // part.
                default: throw new FormatException($"unknown option '{ScriptText.Escape(args[i])}'\n{Usage}");
            }
        }
        return o;
    }
}

/// <summary>The program's entry: the command line, the log, the save folder, then the window or the headless runner.</summary>
public static class GameCommand
{
    /// <summary>
    /// Runs the game as the command line asks; <paramref name="window"/> opens the save folder
    /// (<see cref="FileStore.RunWithGameStore"/>) and plays in the desktop's window. Returns the exit code.
    /// </summary>
    public static int Main(string[] args, Func<Options, int> window)
    {
        // Installed before parsing and disposed last, so it spans the whole run, early returns
        // included.
        using var log = GameLog.Install();
        Options options;
        try
        {
            options = Options.Parse(args);
        }
        catch (FormatException e)
        {
            StandardStreams.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.ShowHelp)
        {
            StandardStreams.Out.WriteLine(Options.Help);
            return 0;
        }
        if (options.ShowVersion)
        {
            StandardStreams.Out.WriteLine(Options.Version);
            return 0;
        }
        // Opening the file here means that a wrong path ends with code 2 before a window or save
        // folder is opened. For "-" Script stays null and the reader of standard input is chosen
        // later.
        if (options.Play is { } play && play != "-")
        {
            try
            {
                options.Script = ScriptFile.Open(play);
            }
            catch (ScriptFileException e)
            {
                StandardStreams.Error.WriteLine(e.Message);
                return 2;
            }
        }
        // A using on null does nothing, so runs without a script file pass through as well.
        using (options.Script)
        {
            return options.Headless ? HeadlessRunner.Run(options) : window(options);
        }
    }
}

/// <summary>Runs a script without a window; shots are drawn by the software renderer.</summary>
public sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    public Game Game => host.Game;

    public void Frame(float dt) => host.Frame(dt);

    /// <summary>
    /// Draws the scene that is current at the moment of the call, at twice the canvas scale, so a
    /// shot after a scene change shows the new scene.
    /// </summary>
    public void Shot(string path)
    {
        using var bmp = SoftwareRenderer.Render(host.Scene, 2f);
        SoftwareRenderer.SavePng(bmp, path);
    }
}

/// <summary>
/// The order of the checks decides what happens when several tasks are given: a sound export ends
/// the run, while a contact sheet can be followed by a script.
/// </summary>
public static class HeadlessRunner
{
    /// <summary>Runs headless on the save folder of --save-dir, or on a store in memory without it.</summary>
    public static int Run(Options o) =>
        o.SaveDir is null ? Run(o, new MemoryStore()) : FileStore.RunWithGameStore(o.SaveDir, store => Run(o, store));

    /// <summary>Runs the options' script headless; returns the process exit code.</summary>
    public static int Run(Options o, IPreferenceStore store, TextReader? stdin = null, TextWriter? stdout = null)
    {
        stdout ??= StandardStreams.Out;
        // Returns before a host is built, so no scene is started for an export, and a contact
        // sheet or script on the same line is not run.
        if (o.ExportSounds is { } soundDir)
        {
            return SoundExport.Run(soundDir, stdout);
        }
        var host = new HeadlessHost(store, o.FirstScene, strict: false);
        (store as FileStore)?.AttachNotices(host.Notices);
        // Without --fixed-step a script runs at 1/60 second a frame, whatever the real time taken,
        // so its timing does not depend on the machine's speed.
        var runner = new ScriptRunner(new HeadlessScriptHost(host), o.FixedStep ?? HeadlessHost.DefaultStep, stdout);
        if (o.ContactSheet is { } sheet)
        {
            try
            {
                // Builds its own game scene on a store in memory, so the sheet neither shows nor
                // changes the saved game of this run's store.
                ContactSheet.Write(sheet);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                StandardStreams.Error.WriteLine($"cannot write the contact sheet {sheet}: {e.Message}");
                return 1;
            }
            // The sheet alone is a complete task; with --play as well, control goes on to the
            // script.
            if (o.Play is null)
            {
                return 0;
            }
        }
        if (o.Play is null)
        {
            StandardStreams.Error.WriteLine("--headless needs a script (--play FILE, or --play - for standard input) or --contact-sheet FILE");
            return 2;
        }
        try
        {
            // One frame of zero length lets the scene's start hooks run before the first script
            // line, without any game time passing.
            host.Frame(0);
            if (o.Play == "-")
            {
                runner.Run(stdin ?? StandardStreams.In);
            }
            else
            {
                // Script is already open when the run came through GameCommand.Main, which
                // disposes it. A direct caller may set only Play; the file is then opened and
                // disposed here. One of the two is always non-null, which is why reader! holds.
                using var reader = o.Script is null ? ScriptFile.Open(o.Play) : null;
                runner.Run(o.Script ?? reader!);
            }
            return 0;
        }
        catch (ScriptFileException e)
        {
            StandardStreams.Error.WriteLine(e.Message);
            return 2;
        }
        catch (ScriptException e)
        {
            // A failing script line gives 1, while a script file that cannot be used gives 2, so a
            // calling program can tell them apart.
            StandardStreams.Error.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StandardStreams.Error.WriteLine(ScriptText.Escape($"cannot read the script: {e.Message}"));
            return 1;
        }
    }
}
