/*
 * Builds a JSON tree from the running game: the scene and its time, the controllers' public
 * fields, the stored values and the controls now shown. Make gathers these parts and ToJson turns
 * the tree into indented text. Fields and FieldValue both convert through Value, so a single field
 * looked up by name reads the same as in the full dump.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace EscapeRoom.Platform;

/// <summary>A JSON picture of the running game, for scripts, tests and bug reports.</summary>
public static class Dump
{
    public static JsonObject Make(Game game)
    {
        var scene = game.Scene;
        var root = new JsonObject
        {
            ["scene"] = scene.Name,
            ["time"] = Math.Round(scene.Time, 4),
        };
        var controllers = new JsonObject();
        foreach (var (key, c) in Controllers(scene))
        {
            controllers[key] = Fields(c);
        }
        root["controllers"] = controllers;
        var store = new JsonObject();
        // Sorted by ordinal key so that equal stores give equal text, whatever order the snapshot
        // lists them in.
        foreach (var (k, v) in game.Services.Store.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            store[k] = v;
        }
        root["store"] = store;
        var controls = new JsonArray();
        foreach (var b in game.ShownControls())
        {
            // Only the corner is converted to top-left coordinates; width and height come straight
            // from the box.
            var box = b.VisibleBox();
            var tl = Canvas.ToTopLeft(new Vec2(box.Left, box.Top));
            // The cast selects JsonArray's plain Add over its generic one, which is not trim-safe.
            controls.Add((JsonNode)new JsonObject
            {
                ["object"] = b.Owner.Name,
                ["operations"] = new JsonArray([.. b.Bindings.Select(x => (JsonNode)JsonValue.Create(x.Operation)!)]),
                ["rect"] = new JsonArray(Math.Round(tl.X, 1), Math.Round(tl.Y, 1), Math.Round(box.Width, 1), Math.Round(box.Height, 1)),
            });
        }
        root["controls"] = controls;
        return root;
    }

    public static string ToJson(Game game) => Make(game).ToJsonString(new JsonSerializerOptions { WriteIndented = true });

    /// <summary>Controllers keyed by type name, or "Type@object" where a type occurs more than once.</summary>
    public static IEnumerable<(string Key, Component Component)> Controllers(Scene scene)
    {
        var counts = scene.Components.GroupBy(c => c.GetType().Name).ToDictionary(g => g.Key, g => g.Count());
        foreach (var c in scene.Components)
        {
            var name = c.GetType().Name;
            yield return (counts[name] > 1 ? $"{name}@{c.gameObject.Name}" : name, c);
        }
    }

    /// <summary>The value of a public field as the dump shows it (null when the field has no dumpable value).</summary>
    public static JsonNode? FieldValue(Component c, string field)
    {
        // Finds public instance fields, inherited ones included; a private or unknown name gives
        // null.
        var f = c.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
        return f is null ? null : Value(f.GetValue(c));
    }

    private static JsonObject Fields(Component c)
    {
        var o = new JsonObject();
        foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // A field without a dumpable value is left out instead of appearing as null.
            if (Value(f.GetValue(c)) is { } v)
            {
                o[f.Name] = v;
            }
        }
        return o;
    }

    /// <summary>
    /// Floats are rounded as doubles: 0.1f widens to about 0.1000000015 and comes out as 0.1. Scene
    /// objects are reduced to their picture's name. An object array is kept when at least one
    /// element has an image, with null holding the place of the others so that indexes still match;
    /// with no image at all it gives null.
    /// </summary>
    private static JsonNode? Value(object? v) => v switch
    {
        int i => i,
        string s => s,
        bool b => b,
        float f => Math.Round(f, 4),
        int[] a => new JsonArray([.. a.Select(x => (JsonNode)x)]),
        SceneObject so when so.Image is not null => so.Image.Picture?.Name,
        SceneObject?[] arr when arr.Any(x => x?.Image is not null) => new JsonArray([.. arr.Select(x => (JsonNode?)x?.Image?.Picture?.Name)]),
        _ => null,
    };
}
