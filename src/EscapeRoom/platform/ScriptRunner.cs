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

/// <summary>A script line that could not be carried out.</summary>
public sealed class ScriptException(int line, string text, string message)
    : Exception($"script line {line} ('{text}'): {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Runs game scripts, one command a line (# starts a comment):
/// wait, frames, click, tap, key, keyup, shot, dump, expect.
/// </summary>
public sealed class ScriptRunner(IScriptHost host, float step, TextWriter output)
{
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
                    double seconds = Number(p[1]);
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
                for (int i = 0, k = (int)Number(p[1]); i < k; i++)
                {
                    host.Frame(Step);
                }
                break;
            case "click":
                Need(p, 3);
                game.Touch(Canvas.FromTopLeft((float)Number(p[1]), (float)Number(p[2])));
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
                Need(p, 3);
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

    private static void Need(string[] p, int count)
    {
        if (p.Length < count)
        {
            throw new InvalidOperationException($"'{p[0]}' needs {count - 1} argument(s)");
        }
    }

    private static double Number(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v >= 0
            ? v
            : throw new FormatException($"'{s}' is not a non-negative number");
}
