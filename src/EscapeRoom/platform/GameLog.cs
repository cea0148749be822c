using System.Globalization;
using System.Reflection;
using System.Text;

namespace EscapeRoom.Platform;

/// <summary>
/// Standard error, also kept in a short log in the save folder (EscapeRoom.log) for a player to
/// attach to a bug report. The file holds at most <see cref="MaxBytes"/>; when it would grow past
/// that it becomes EscapeRoom.log.1 (replacing the older one) and a new file starts. Lines written
/// before the folder is known are held and written once it is. A log that cannot be written is
/// given up with one line on standard error; it never stops the game.
/// </summary>
public sealed class GameLog : TextWriter
{
    public const string FileName = "EscapeRoom.log";
    public const string OldFileName = FileName + ".1";
    public const int MaxBytes = 256 << 10;

    /// <summary>Lines held before the folder is known; a run that never gets one keeps only the first.</summary>
    private const int MaxHeldLines = 200;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly TextWriter console;
    private readonly TimeProvider clock;
    private readonly int maxBytes;
    private readonly object gate = new();
    private readonly StringBuilder line = new();
    private readonly List<string> held = [];
    private FileStream? file;
    private string? directory;
    private bool givenUp;

    public GameLog(TextWriter console, TimeProvider? clock = null, int maxBytes = MaxBytes)
    {
        this.console = console;
        // The log's clock only stamps its lines; it never reaches the game.
        this.clock = clock ?? TimeProvider.System;
        this.maxBytes = maxBytes;
    }

    /// <summary>The log standard error writes to, once <see cref="Install"/> has run.</summary>
    public static GameLog? Current { get; private set; }

    public override Encoding Encoding => Utf8;

    /// <summary>The file the log writes, or null while it has none.</summary>
    public string? FilePath => directory is null ? null : Path.Combine(directory, FileName);

    /// <summary>Puts the log between the program and its standard error, and records crashes in it.</summary>
    public static GameLog Install()
    {
        var log = new GameLog(StandardStreams.Error);
        Current = log;
        StandardStreams.SetError(log);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // The runtime prints the crash on standard error itself; the file gets it from here.
            log.WriteToFileOnly($"unhandled exception: {e.ExceptionObject}");
            log.Close();
        };
        return log;
    }

    /// <summary>Starts writing the log into the folder (the save folder this copy holds).</summary>
    public void Attach(string folder)
    {
        lock (gate)
        {
            if (file is not null || givenUp)
            {
                return;
            }
            directory = folder;
            try
            {
                file = new FileStream(Path.Combine(folder, FileName), FileMode.Append, FileAccess.Write, FileShare.Read);
                if (file.Length >= maxBytes)
                {
                    Rotate();
                }
            }
            catch (Exception e) when (IsFileError(e))
            {
                GiveUp(e);
                return;
            }
            var assembly = typeof(GameLog).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString();
            Append($"--- Escape Room {version} started {clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss 'UTC'", CultureInfo.InvariantCulture)} ---");
            foreach (var h in held)
            {
                Append(h);
            }
            held.Clear();
        }
    }

    public override void Write(char value)
    {
        lock (gate)
        {
            console.Write(value);
            Take(value);
        }
    }

    public override void Write(string? value)
    {
        if (value is null)
        {
            return;
        }
        lock (gate)
        {
            console.Write(value);
            foreach (var c in value)
            {
                Take(c);
            }
        }
    }

    public override void Write(char[] buffer, int index, int count)
    {
        lock (gate)
        {
            console.Write(buffer, index, count);
            for (int i = index; i < index + count; i++)
            {
                Take(buffer[i]);
            }
        }
    }

    public override void Flush()
    {
        lock (gate)
        {
            console.Flush();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (gate)
            {
                if (line.Length > 0)
                {
                    Emit(line.ToString());
                    line.Clear();
                }
                file?.Dispose();
                file = null;
                givenUp = true;
            }
            if (Current == this)
            {
                Current = null;
            }
        }
        base.Dispose(disposing);
    }

    private void WriteToFileOnly(string text)
    {
        lock (gate)
        {
            foreach (var l in text.Split('\n'))
            {
                Emit(l.TrimEnd('\r'));
            }
        }
    }

    private void Take(char c)
    {
        if (c == '\n')
        {
            Emit(line.ToString());
            line.Clear();
        }
        else if (c != '\r')
        {
            line.Append(c);
        }
    }

    private void Emit(string text)
    {
        if (file is not null)
        {
            Append(text);
        }
        else if (!givenUp && held.Count < MaxHeldLines)
        {
            held.Add(text);
        }
    }

    private void Append(string text)
    {
        var bytes = Utf8.GetBytes($"{clock.GetUtcNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {text}\n");
        try
        {
            if (file!.Length + bytes.Length > maxBytes && file.Length > 0)
            {
                Rotate();
            }
            file!.Write(bytes);
            file.Flush();
        }
        catch (Exception e) when (IsFileError(e))
        {
            GiveUp(e);
        }
    }

    /// <summary>The full log becomes the old one, and an empty one starts.</summary>
    private void Rotate()
    {
        file!.Dispose();
        file = null;
        string current = Path.Combine(directory!, FileName), old = Path.Combine(directory!, OldFileName);
        File.Move(current, old, overwrite: true);
        file = new FileStream(current, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    private void GiveUp(Exception e)
    {
        file?.Dispose();
        file = null;
        givenUp = true;
        held.Clear();
        console.WriteLine($"The log {Path.Combine(directory ?? "", FileName)} cannot be written ({e.Message}); going on without it.");
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
