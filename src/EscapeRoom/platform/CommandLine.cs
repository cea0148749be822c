/*
 * Turns the command line into an Options object and runs the game without a window from it.
 * Options.Parse comes first and rejects bad input with a FormatException; HeadlessRunner.Run then
 * picks a store and builds a HeadlessHost on it. A ScriptRunner reads the script and drives that
 * host through HeadlessScriptHost, which passes frames on and renders shots in software. The exit
 * code is 0 for success, 1 for a script or contact sheet that failed and 2 when there is nothing
 * to run; a sound export returns its own code.
 */
using System.Globalization;
using EscapeRoom.Scenes;
using EscapeRoom.Scenes.Audio;

namespace EscapeRoom.Platform;

/// <summary>The options shared by the desktop game and the headless runner.</summary>
public sealed class Options
{
    /// <summary>
    /// Path of the script, or "-" to read it from standard input.
    /// </summary>
    public string? Play { get; set; }
    public bool Headless { get; set; }
    /// <summary>
    /// Seconds per frame, above 0 and at most 1 when set by Parse; null makes the headless runner
    /// use HeadlessHost.DefaultStep.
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
    public string? ExportSounds { get; set; }

    public const string Usage =
        "usage: EscapeRoom.Desktop [--play FILE|-] [--headless] [--fixed-step SECONDS] [--save-dir DIR]\n" +
        "                          [--scene TitleScene|GameScene] [--contact-sheet FILE] [--bake-time] [--draw-bench]\n" +
        "                          [--export-sounds DIR] [--window-size WxH] [--idle-bench|--memory-bench|--start-bench]";

    /// <summary>Parses the command line; a bad option is a FormatException naming it.</summary>
    public static Options Parse(string[] args)
    {
        // Arguments are read from left to right, so a repeated option keeps its last value.
        var o = new Options();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own i++ then steps past it. On a missing value
            // i has not moved yet, so the message names the option. The value is taken as it
            // stands, even when it starts with "--".
            string Next() => i + 1 < args.Length ? args[++i] : throw new FormatException($"option {args[i]} needs a value");
            switch (args[i])
            {
                case "--play": o.Play = Next(); break;
                case "--headless": o.Headless = true; break;
                case "--fixed-step":
                    {
                        var v = Next();
                        // Written as !(s > 0) because NaN fails every comparison: s <= 0 would let
                        // it through. Exactly 1 is accepted, and the invariant culture keeps "0.5"
                        // valid on systems that use a decimal comma.
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0) || s > 1)
                        {
                            throw new FormatException($"--fixed-step needs seconds between 0 and 1, got '{v}'");
                        }
                        o.FixedStep = s;
                    }
                    break;
                case "--save-dir": o.SaveDir = Next(); break;
                case "--contact-sheet": o.ContactSheet = Next(); break;
                case "--scene":
                    o.FirstScene = Next();
                    if (o.FirstScene is not (SceneNames.TitleScene or SceneNames.GameScene))
                    {
                        throw new FormatException($"--scene must be {SceneNames.TitleScene} or {SceneNames.GameScene}");
                    }
                    break;
                case "--bake-time": o.BakeTime = true; break;
                case "--draw-bench": o.DrawBench = true; break;
                // Cuts the leading "--" and the six characters of "-bench", so "--idle-bench" is
                // stored as "idle".
                case "--idle-bench" or "--memory-bench" or "--start-bench": o.Bench = args[i][2..^6]; break;
                case "--window-size":
                    {
                        var v = Next();
                        var parts = v.Split('x');
                        // NumberStyles.None takes digits only, so signs and spaces fail, as does
                        // the empty part in "540x". The length test runs first and guards
                        // parts[1]; the separator is a lower-case x.
                        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                            || w < 135 || h < 240 || w > 16384 || h > 16384)
                        {
                            throw new FormatException($"--window-size needs WIDTHxHEIGHT between 135x240 and 16384x16384, got '{v}'");
                        }
                        o.WindowSize = (w, h);
                    }
                    break;
                // Exporting sounds needs no window, so it switches headless on by itself.
                case "--export-sounds": o.ExportSounds = Next(); o.Headless = true; break;
                // Help leaves by the same exception as a bad option, with the usage text as its
                // whole message.
                case "-h" or "--help": throw new FormatException(Usage);
                default: throw new FormatException($"unknown option '{args[i]}'\n{Usage}");
            }
        }
        return o;
    }
}

/// <summary>Runs a script without a window; shots are drawn by the software renderer.</summary>
public sealed class HeadlessScriptHost(HeadlessHost host) : IScriptHost
{
    public Game Game => host.Game;

    public void Frame(float dt) => host.Frame(dt);

    public void Shot(string path)
    {
        // The bitmap belongs to this call and is released once the PNG is saved.
        using var bmp = SoftwareRenderer.Render(host.Scene, 2f);
        SoftwareRenderer.SavePng(bmp, path);
    }
}

public static class HeadlessRunner
{
    /// <summary>Runs headless on the save folder of --save-dir, or on a store in memory without it.</summary>
    public static int Run(Options o) =>
        o.SaveDir is null ? Run(o, new MemoryStore()) : FileStore.RunWithGameStore(o, store => Run(o, store));

    /// <summary>Runs the options' script headless; returns the process exit code.</summary>
    public static int Run(Options o, IPreferenceStore store, TextReader? stdin = null, TextWriter? stdout = null)
    {
        stdout ??= StandardStreams.Out;
        // Handled before a host exists, so an export starts no scene and ignores any script or
        // contact sheet option.
        if (o.ExportSounds is { } soundDir)
        {
            return SoundExport.Run(soundDir, stdout);
        }
        // The host has to exist before the notices are attached, since a FileStore hands over at
        // once the messages it has held since opening, such as one about a damaged save. Other
        // stores skip that step.
        var host = new HeadlessHost(store, o.FirstScene, strict: false);
        (store as FileStore)?.AttachNotices(host.Notices);
        var runner = new ScriptRunner(new HeadlessScriptHost(host), o.FixedStep ?? HeadlessHost.DefaultStep, stdout);
        // A failed sheet ends the run before the script starts. A sheet alone is a complete job;
        // with --play the script follows it.
        if (o.ContactSheet is { } sheet)
        {
            try
            {
                ContactSheet.Write(sheet);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                StandardStreams.Error.WriteLine($"cannot write the contact sheet {sheet}: {e.Message}");
                return 1;
            }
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
            // A frame of zero length comes before the first script command, so the script meets a
            // scene that has been through a frame without time added by the step.
            host.Frame(0);
            if (o.Play == "-")
            {
                runner.Run(stdin ?? StandardStreams.In);
            }
            else
            {
                using var reader = File.OpenText(o.Play);
                runner.Run(reader);
            }
            return 0;
        }
        catch (ScriptException e)
        {
            StandardStreams.Error.WriteLine(e.Message);
            return 1;
        }
        catch (IOException e)
        {
            StandardStreams.Error.WriteLine($"cannot read the script: {e.Message}");
            return 1;
        }
    }
}
