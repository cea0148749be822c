using System.Collections.Concurrent;
using EscapeRoom.App;
using EscapeRoom.Platform;

namespace EscapeRoom.Desktop;

/// <summary>The window: renderer, input, audio, links and adverts on Raylib.</summary>
public static class DesktopHost
{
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
            if (options.Play is null && !options.BakeTime && !options.DrawBench)
            {
                return 0;
            }
        }
        // Raylib takes the whole process down when it finds no display, so look first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("no display to open the window on (DISPLAY is not set); run under X or use --headless");
            return 2;
        }
        try
        {
            if (options.BakeTime)
            {
                return Measurements.BakeTime(store);
            }
            if (options.DrawBench)
            {
                return Measurements.DrawBench(store);
            }
            using var session = new DesktopSession(store, options.FirstScene, interactive: options.Play is null);
            return options.Play is null ? Play(session, options.FixedStep) : RunScript(session, options);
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

    private static int Play(DesktopSession session, float? fixedStep)
    {
        while (!DesktopSession.CloseRequested)
        {
            session.PlayFrame(fixedStep);
        }
        return 0;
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
                using var reader = File.OpenText(options.Play!);
                runner.Run(reader);
            }
            return 0;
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
        catch (IOException e)
        {
            Console.Error.WriteLine($"cannot read the script: {e.Message}");
            return 1;
        }
    }

    /// <summary>Runs each line as it arrives; between lines the window keeps drawing, with game time standing still.</summary>
    private static void RunFromStandardInput(DesktopSession session, ScriptRunner runner)
    {
        using var lines = new BlockingCollection<string>();
        var reader = new Thread(() =>
        {
            try
            {
                while (Console.In.ReadLine() is { } line)
                {
                    lines.Add(line);
                }
            }
            finally
            {
                lines.CompleteAdding();
            }
        })
        { IsBackground = true, Name = "script reader" };
        reader.Start();
        int n = 0;
        while (!lines.IsCompleted)
        {
            if (lines.TryTake(out var line, 15))
            {
                runner.RunLine(++n, line);
            }
            else
            {
                if (DesktopSession.CloseRequested)
                {
                    throw new WindowClosedException();
                }
                session.Redraw();
            }
        }
    }

    private sealed class WindowClosedException : Exception;

    /// <summary>Scripts in the window: each frame is drawn, shots read the frame's render texture.</summary>
    private sealed class WindowScriptHost(DesktopSession session) : IScriptHost
    {
        public Game Game => session.Game;

        public void Frame(float dt)
        {
            if (DesktopSession.CloseRequested)
            {
                throw new WindowClosedException();
            }
            session.Step(dt);
        }

        public void Shot(string path) => session.Shot(path);
    }
}
