using System.Globalization;

namespace EscapeRoom.Platform;

/// <summary>What a script runs against: the headless host or the desktop window.</summary>
public interface IScriptHost
{
    Game Game { get; }

    /// <summary>Runs one frame of the given length (and draws it, where there is a screen).</summary>
    void Frame(float dt);

    /// <summary>Saves a PNG of what is on screen now.</summary>
    void Shot(string path);
}

/// <summary>A script line that could not be carried out. Control characters of the line show escaped, never raw.</summary>
public sealed class ScriptException(int line, string text, string message)
    : Exception(ScriptText.Escape($"script line {line} ('{text}'): {message}"))
{
    public int Line { get; } = line;
}

/// <summary>A script file that cannot be opened: a folder, a missing or unreadable file.</summary>
public sealed class ScriptFileException(string message) : Exception(ScriptText.Escape(message));

/// <summary>Opens the script files of --play.</summary>
public static class ScriptFile
{
    /// <summary>A reader of the script; a folder, a missing or an unreadable file is a <see cref="ScriptFileException"/>.</summary>
    public static TextReader Open(string path)
    {
        if (Directory.Exists(path))
        {
            throw new ScriptFileException($"cannot read the script {path}: it is a folder");
        }
        try
        {
            return File.OpenText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptFileException($"cannot read the script {path}: {e.Message}");
        }
    }
}

/// <summary>Text of a script or an option as it may be shown on a terminal.</summary>
public static class ScriptText
{
    /// <summary>Control and format characters as escapes (\t, \x1B, \u202E), so that no escape sequence reaches the terminal.</summary>
    public static string Escape(string text)
    {
        bool clean = true;
        foreach (var c in text)
        {
            if (NeedsEscape(c))
            {
                clean = false;
                break;
            }
        }
        if (clean)
        {
            return text;
        }
        var sb = new System.Text.StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (!NeedsEscape(c))
            {
                sb.Append(c);
                continue;
            }
            sb.Append(c switch
            {
                '\t' => "\\t",
                '\r' => "\\r",
                '\n' => "\\n",
                _ when c < 0x100 => $"\\x{(int)c:X2}",
                _ => $"\\u{(int)c:X4}",
            });
        }
        return sb.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}

/// <summary>
/// Runs game scripts, one command a line (# starts a comment):
/// wait, frames, click, tap, key, keyup, shot, dump, expect. Every number is bounded to what a script can
/// mean, so that no line runs for ever: a line runs at most <see cref="MaxFrames"/> frames.
/// </summary>
public sealed class ScriptRunner(IScriptHost host, float step, TextWriter output)
{
    /// <summary>The most frames one line may run (frames N, or a wait at the runner's step).</summary>
    public const int MaxFrames = 100_000;

    /// <summary>The longest wait, in game seconds.</summary>
    public const double MaxWait = 600;

    public float Step { get; } = step;

    /// <summary>Runs every line; stops at the first failing one with a ScriptException.</summary>
    public void Run(TextReader script)
    {
        int n = 0;
        while (script.ReadLine() is { } line)
        {
            n++;
            RunLine(n, line);
        }
    }

    public void RunLine(int n, string line)
    {
        var text = line;
        int hash = text.IndexOf('#', StringComparison.Ordinal);
        if (hash >= 0)
        {
            text = text[..hash];
        }
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return;
        }
        try
        {
            Execute(parts);
        }
        catch (ScriptException)
        {
            throw;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ScriptException(n, line.Trim(), e.Message);
        }
    }

    private void Execute(string[] p)
    {
        var game = host.Game;
        switch (p[0])
        {
            case "wait":
                Need(p, 2);
                {
                    double seconds = Number(p[1], 0, MaxWait, "seconds");
                    if (seconds / Step > MaxFrames + 0.5)
                    {
                        throw new FormatException($"a wait of {p[1]} s is more than {MaxFrames} frames of {Step} s");
                    }
                    var scene = game.Scene;
                    double end = scene.Time + seconds - 1e-9;
                    while (game.Scene == scene && game.Scene.Time < end)
                    {
                        host.Frame(Step);
                    }
                    // A scene switch mid-wait: let the rest of the time pass in the new scene.
                    if (game.Scene != scene)
                    {
                        double left = end - scene.Time;
                        for (double t = 0; t < left - 1e-9; t += Step)
                        {
                            host.Frame(Step);
                        }
                    }
                }
                break;
            case "frames":
                Need(p, 2);
                for (int i = 0, k = WholeNumber(p[1], MaxFrames); i < k; i++)
                {
                    host.Frame(Step);
                }
                break;
            case "click":
                // A click outside the canvas would be a click on the bars beside it, which touches nothing: a script that asks for one is wrong.
                Need(p, 3);
                game.Touch(Canvas.FromTopLeft(
                    (float)Number(p[1], 0, Canvas.Width, "canvas units across (0 is the left edge)"),
                    (float)Number(p[2], 0, Canvas.Height, "canvas units down (0 is the top edge)")));
                host.Frame(Step);
                break;
            case "tap":
                Need(p, 2);
                {
                    var b = game.FindShownControl(p[1])
                        ?? throw new InvalidOperationException($"no shown control calls '{p[1]}'");
                    var box = b.VisibleBox();
                    game.Touch(new Vec2(box.CenterX, box.CenterY));
                    host.Frame(Step);
                }
                break;
            case "key" or "keyup":
                Need(p, 2);
                if (!Game.IsKeyName(p[1]))
                {
                    throw new InvalidOperationException($"unknown key '{p[1]}'; keys are {string.Join(", ", Game.KeyNames)}");
                }
                _ = p[0] == "key" ? game.Key(p[1]) : game.KeyUp(p[1]);
                host.Frame(Step);
                break;
            case "shot":
                Need(p, 2);
                host.Shot(p[1]);
                break;
            case "dump":
                Need(p, 2);
                {
                    var json = Dump.ToJson(game);
                    if (p[1] == "-")
                    {
                        output.WriteLine(json);
                        output.Flush();
                    }
                    else
                    {
                        File.WriteAllText(p[1], json);
                    }
                }
                break;
            case "expect":
                // The expected value is the rest of the line: it may hold spaces.
                Need(p, 3, orMore: true);
                Expect(game, p[1], string.Join(' ', p[2..]));
                break;
            default:
                throw new InvalidOperationException($"unknown command '{p[0]}'; commands are wait, frames, click, tap, key, keyup, shot, dump, expect");
        }
    }

    private static void Expect(Game game, string target, string expected)
    {
        int dot = target.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0)
        {
            throw new InvalidOperationException($"expect needs CONTROLLER.FIELD, got '{target}'");
        }
        string controller = target[..dot], field = target[(dot + 1)..];
        var c = Dump.Controllers(game.Scene).FirstOrDefault(x => x.Key == controller).Component
            ?? throw new InvalidOperationException($"scene '{game.Scene.Name}' has no controller '{controller}'");
        var value = Dump.FieldValue(c, field)
            ?? throw new InvalidOperationException($"{controller} has no field '{field}' that can be compared");
        string actual = value.GetValueKind() == System.Text.Json.JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
        if (expected.Length >= 2 && expected[0] == '"' && expected[^1] == '"')
        {
            expected = expected[1..^1];
        }
        if (actual != expected)
        {
            throw new InvalidOperationException($"expected {target} to be {expected}, but it is {actual}");
        }
    }

    private static void Need(string[] p, int count, bool orMore = false)
    {
        if (p.Length < count || (!orMore && p.Length > count))
        {
            string what = count == 2 ? "1 argument" : $"{count - 1} arguments";
            throw new InvalidOperationException(p.Length < count
                ? $"'{p[0]}' needs {what}"
                : $"'{p[0]}' takes {what}, got {p.Length - 1}: '{string.Join(' ', p[count..])}' is too much");
        }
    }

    private static double Number(string s, double min, double max, string what) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v >= min && v <= max
            ? v
            : throw new FormatException($"'{s}' is not a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)} ({what})");

    private static int WholeNumber(string s, int max) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v <= max
            ? v
            : throw new FormatException($"'{s}' is not a whole number from 0 to {max} (frames)");
}
