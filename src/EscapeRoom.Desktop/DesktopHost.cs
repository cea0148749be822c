using System.Collections.Concurrent;
using System.Text;
using EscapeRoom.App;
using EscapeRoom.Platform;
using SDL;
using static SDL.SDL3;

namespace EscapeRoom.Desktop;

/// <summary>The window: renderer, input, audio, links and adverts on SDL3.</summary>
public static class DesktopHost
{
    /// <summary>Opens the save folder and runs the game in a window; a refused folder is told in a small window when nobody sees standard error.</summary>
    public static int RunWithGameStore(Options options)
    {
        var err = Console.Error;
        var said = new StringWriter();
        bool opened = false;
        int code;
        Console.SetError(new TeeWriter(err, said));
        try
        {
            code = FileStore.RunWithGameStore(options.SaveDir, store =>
            {
                opened = true;
                Console.SetError(err);
                return Run(options, store);
            });
        }
        finally
        {
            Console.SetError(err);
        }
        if (!opened && code == FileStore.InUseExitCode && ShowsRefusalWindow(options, Native.StandardErrorIsTerminal(), HasDisplay()))
        {
            ShowRefusal(said.ToString().Trim());
        }
        return code;
    }

    /// <summary>
    /// A refused start is shown in a window only to a player who started the game without a
    /// terminal (from a desktop launcher): never for scripts or measurements, never without a display.
    /// </summary>
    public static bool ShowsRefusalWindow(Options options, bool stderrIsTerminal, bool hasDisplay) =>
        !stderrIsTerminal && hasDisplay && options.Play is null && !options.Headless && !options.BakeTime
        && !options.DrawBench && options.Bench is null && options.ContactSheet is null;

    /// <summary>Runs the game in a window (or a script in it, or a measurement); returns the process exit code.</summary>
    public static int Run(Options options, IPreferenceStore store)
    {
        if (options.ContactSheet is { } sheet)
        {
            try
            {
                ContactSheet.Write(sheet);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"cannot write the contact sheet {sheet}: {e.Message}");
                return 1;
            }
            if (options.Play is null && !options.BakeTime && !options.DrawBench && options.Bench is null)
            {
                return 0;
            }
        }
        if (!HasDisplay())
        {
            Console.Error.WriteLine("no display to open the window on (DISPLAY is not set); run under X or use --headless");
            return 2;
        }
        try
        {
            if (options.BakeTime)
            {
                return Measurements.BakeTime(store, options.WindowSize);
            }
            if (options.DrawBench)
            {
                return Measurements.DrawBench(store, options.WindowSize);
            }
            if (options.Bench is { } bench)
            {
                return Measurements.Run(bench, store, options);
            }
            var kind = options.Play is null ? SessionKind.Play : SessionKind.Script;
            using var session = new DesktopSession(store, options.FirstScene, kind, options.WindowSize);
            if (options.Play is null)
            {
                session.Play(options.FixedStep);
                return 0;
            }
            return RunScript(session, options);
        }
        catch (SceneLoadException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private static unsafe void ShowRefusal(string reason)
    {
        // The message box draws each line as it is: break the lines ourselves so they fit a screen.
        var text = Wrap("Escape Room is already open with this saved game, so a second copy cannot start. "
            + "Close the other window first.", 64) + "\n\n" + Wrap(reason, 64);
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Escape Room", text, null))
        {
            Console.Error.WriteLine($"the reason could not be shown in a window: {Native.Error()}");
        }
    }

    /// <summary>Breaks text into lines of at most about <paramref name="width"/> characters at spaces.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > width)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                line.Append(line.Length > 0 ? " " : "").Append(word);
            }
            lines.Add(line.ToString());
        }
        return string.Join('\n', lines);
    }

    private static int RunScript(DesktopSession session, Options options)
    {
        var runner = new ScriptRunner(new WindowScriptHost(session), options.FixedStep ?? HeadlessHost.DefaultStep, Console.Out);
        try
        {
            session.Step(0);
            if (options.Play == "-")
            {
                RunFromStandardInput(session, runner);
            }
            else
            {
                using var reader = options.Script is null ? ScriptFile.Open(options.Play!) : null;
                runner.Run(options.Script ?? reader!);
            }
            return 0;
        }
        catch (ScriptFileException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        catch (ScriptException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (WindowClosedException)
        {
            Console.Error.WriteLine("the window was closed before the script ended");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot read the script {options.Play}: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Runs each line as it arrives. Between lines the window stays live: it draws what changed
    /// and takes the player's clicks and keys (a frame with no game time delivers them).
    /// </summary>
    private static void RunFromStandardInput(DesktopSession session, ScriptRunner runner)
    {
        using var lines = new ScriptLines(Console.In, WakeWindow);
        int n = 0;
        while (true)
        {
            if (lines.TryTake(out var line))
            {
                runner.RunLine(++n, line);
                continue;
            }
            if (lines.IsCompleted)
            {
                return;
            }
            bool input = session.WaitEvents(500, forGame: true);
            if (session.CloseRequested)
            {
                throw new WindowClosedException();
            }
            if (input)
            {
                session.Step(0);
            }
            else
            {
                session.Redraw();
            }
        }
    }

    /// <summary>Wakes the window's thread from its wait on the event queue (called from the line reader).</summary>
    private static unsafe void WakeWindow()
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&e);
    }

    private sealed class WindowClosedException : Exception;

    /// <summary>Scripts in the window: each frame is drawn if it changed, shots read the frame back.</summary>
    private sealed class WindowScriptHost(DesktopSession session) : IScriptHost
    {
        public Game Game => session.Game;

        public void Frame(float dt)
        {
            session.PumpEvents(forGame: false);
            if (session.CloseRequested)
            {
                throw new WindowClosedException();
            }
            session.Step(dt);
        }

        public void Shot(string path) => session.Shot(path);
    }

    /// <summary>Writes to two writers: standard error as it was, and a record of what was said.</summary>
    private sealed class TeeWriter(TextWriter a, TextWriter b) : TextWriter
    {
        public override Encoding Encoding => a.Encoding;

        public override void Write(char value)
        {
            a.Write(value);
            b.Write(value);
        }

        public override void Write(string? value)
        {
            a.Write(value);
            b.Write(value);
        }

        public override void WriteLine(string? value)
        {
            a.WriteLine(value);
            b.WriteLine(value);
        }

        public override void Flush() => a.Flush();
    }
}

/// <summary>
/// Lines of a script from a reader on a thread of their own, a few ahead at most: a program that
/// pours a flood of lines in waits for the game instead of filling memory. Ending the run at any
/// moment is safe, whatever the reader thread is doing.
/// </summary>
internal sealed class ScriptLines : IDisposable
{
    public const int Ahead = 16;

    private readonly BlockingCollection<string> queue = new(Ahead);
    private readonly CancellationTokenSource stop = new();
    private volatile Action? arrived;

    public ScriptLines(TextReader reader, Action? arrived = null)
    {
        this.arrived = arrived;
        var thread = new Thread(() => Read(reader)) { IsBackground = true, Name = "script reader" };
        thread.Start();
    }

    /// <summary>Every line has been taken and the reader has ended.</summary>
    public bool IsCompleted => queue.IsCompleted;

    /// <summary>Lines read from the reader so far.</summary>
    public int LinesRead => linesRead;

    private volatile int linesRead;

    public bool TryTake(out string line, int timeoutMs = 0)
    {
        try
        {
            return queue.TryTake(out line!, timeoutMs);
        }
        catch (ObjectDisposedException)
        {
            line = "";
            return false;
        }
    }

    /// <summary>Stops the reader; its thread may still sit in a read of its own, and ends with the process.</summary>
    public void Dispose()
    {
        arrived = null;
        stop.Cancel();
    }

    private void Read(TextReader reader)
    {
        try
        {
            while (!stop.IsCancellationRequested && reader.ReadLine() is { } line)
            {
                queue.Add(line, stop.Token);
                linesRead++;
                arrived?.Invoke();
            }
        }
        catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or InvalidOperationException or IOException)
        {
            // The run has ended, or standard input has gone: either way there are no more lines.
        }
        finally
        {
            try
            {
                queue.CompleteAdding();
                arrived?.Invoke();
            }
            catch (Exception e) when (e is ObjectDisposedException or InvalidOperationException)
            {
            }
        }
    }
}
