using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace EscapeRoom.Platform;

/// <summary>A view cell of the scene: a named part of a panel, at a column and row of it.</summary>
public sealed record ViewCell(string Name, int Column, int Row, SceneObject Object);

/// <summary>
/// One place where a picture can be shown: the object that shows it, the view cell that object
/// lies in (null when it is in no cell: the item bar, the strip, an overlay over the view, the
/// title) and the size it is drawn at, in canvas units.
/// </summary>
public readonly record struct PictureUse(Picture Picture, SceneObject Object, string? Cell, float Width, float Height);

/// <summary>
/// Every picture, sound clip and tune a scene can show or play. The builders declare the cells and
/// what controllers can put on an object or play; the pictures and tunes the objects start with are
/// taken from the tree when the scene loads. Hosts and tools read this list and nothing else.
/// </summary>
public sealed class SceneMedia
{
    private readonly Scene scene;
    private readonly List<ViewCell> cells = [];
    private readonly Dictionary<SceneObject, ViewCell> cellOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<(SceneObject Object, Picture Picture)> declared = [];
    private readonly List<SoundClip> clips = [];
    private readonly HashSet<SoundClip> clipSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<PictureUse> pictures = [];
    private readonly HashSet<Picture> pictureSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<(SceneObject Object, MusicTrack Track)> music = [];
    private readonly Dictionary<SceneObject, string> notShown = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SceneObject> showing = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> tokens = new(ReferenceEqualityComparer.Instance);
    private bool complete;

    internal SceneMedia(Scene scene) => this.scene = scene;

    /// <summary>The view cells, in the order they were declared.</summary>
    public IReadOnlyList<ViewCell> Cells => cells;

    /// <summary>Every place a picture can be shown; a picture shown on several objects has a use for each.</summary>
    public IReadOnlyList<PictureUse> Pictures
    {
        get
        {
            Complete();
            return pictures;
        }
    }

    /// <summary>Every distinct picture of the scene.</summary>
    public IEnumerable<Picture> DistinctPictures
    {
        get
        {
            Complete();
            return pictureSet;
        }
    }

    /// <summary>Every clip the scene's components can play, each once.</summary>
    public IReadOnlyList<SoundClip> Clips => clips;

    /// <summary>Every tune, with the object that plays it while shown.</summary>
    public IReadOnlyList<(SceneObject Object, MusicTrack Track)> Music
    {
        get
        {
            Complete();
            return music;
        }
    }

    /// <summary>Objects the scene deliberately shows nothing on, each with the reason.</summary>
    public IReadOnlyDictionary<SceneObject, string> NotShown => notShown;

    /// <summary>
    /// Marks an object that deliberately shows no picture (a panel this room does not build, an
    /// invisible blocker). Any other object a component holds must show one, or the load fails.
    /// </summary>
    public void DoesNotShow(SceneObject o, string reason)
    {
        if (string.IsNullOrWhiteSpace(reason))
        {
            throw new ArgumentException($"'{o.Name}' is listed as not shown without a reason");
        }
        notShown[o] = reason;
    }

    /// <summary>Declares a view cell; pictures of objects inside it are listed as appearing in it.</summary>
    public ViewCell AddCell(string name, int column, int row, SceneObject cell)
    {
        if (cellOf.ContainsKey(cell) || cells.Any(c => c.Name == name))
        {
            throw new InvalidOperationException($"scene '{scene.Name}' declares the view cell '{name}' twice");
        }
        var c = new ViewCell(name, column, row, cell);
        cells.Add(c);
        cellOf.Add(cell, c);
        return c;
    }

    /// <summary>Pictures a controller can put on the object, besides the one it starts with.</summary>
    public void ShowsOn(SceneObject on, IEnumerable<Picture?> list)
    {
        foreach (var p in list)
        {
            if (p is not null)
            {
                declared.Add((on, p));
            }
        }
        complete = false;
    }

    /// <summary>
    /// Pictures that only stand for a state and are never drawn: the entries a dial of a panel this
    /// room does not build turns through. They are listed, but hosts do not bake them, and an
    /// object showing one counts as showing nothing.
    /// </summary>
    public void StateOnly(IEnumerable<Picture?> list)
    {
        foreach (var p in list)
        {
            if (p is not null)
            {
                tokens.Add(p);
            }
        }
        complete = false;
    }

    /// <summary>A clip some component of the scene can play; returns it, so that a builder can assign and list in one go.</summary>
    public SoundClip Clip(SoundClip clip)
    {
        if (clipSet.Add(clip))
        {
            clips.Add(clip);
        }
        return clip;
    }

    public bool Lists(Picture picture)
    {
        Complete();
        return pictureSet.Contains(picture) || tokens.Contains(picture);
    }

    public bool Lists(SoundClip clip) => clipSet.Contains(clip);

    /// <summary>The view cell an object lies in, or null.</summary>
    public ViewCell? CellOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (cellOf.TryGetValue(p, out var c))
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Takes the starting pictures and tunes from the tree and adds the declared pictures.</summary>
    internal void Complete()
    {
        if (complete)
        {
            return;
        }
        complete = true;
        pictures.Clear();
        pictureSet.Clear();
        showing.Clear();
        music.Clear();
        var seen = new HashSet<(SceneObject, Picture)>();
        foreach (var o in scene.Root.Walk())
        {
            if (o.Image?.Picture is { } p)
            {
                Add(o, p, seen);
            }
            if (o.Music is { } m)
            {
                music.Add((o, m));
            }
        }
        foreach (var (o, p) in declared)
        {
            Add(o, p, seen);
        }
    }

    private void Add(SceneObject o, Picture p, HashSet<(SceneObject, Picture)> seen)
    {
        if (tokens.Contains(p) || !seen.Add((o, p)))
        {
            return;
        }
        showing.Add(o);
        float s = o.WorldTransform().Scale;
        pictures.Add(new PictureUse(p, o, CellOf(o)?.Name, o.Width * s, o.Height * s));
        pictureSet.Add(p);
    }

    /// <summary>
    /// Finds every picture and clip held by a component of the scene, in any field, list or tuple,
    /// that the list does not hold. This check is the one place that looks into components' fields.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Component.BaseTypesKept)]
    internal void Check(List<string> problems)
    {
        Complete();
        foreach (var c in scene.Components)
        {
            for (var t = c.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    CheckValue(c, f.Name, f.GetValue(c), problems, 0);
                }
            }
        }
        foreach (var cell in cells)
        {
            if (cell.Object.Image?.Picture is null)
            {
                problems.Add($"the view cell '{cell.Name}' shows no picture");
            }
        }
        foreach (var (o, _) in notShown)
        {
            if (showing.Contains(o))
            {
                problems.Add($"'{o.Name}' is listed as not shown, but shows a picture");
            }
        }
    }

    /// <summary>
    /// A picture element shows a picture of its own or of one of its children, or is deliberately
    /// blank. Objects without a picture element (holders, blockers, the objects controllers find
    /// each other by) and another scene's objects held across a switch are no pictures at all.
    /// </summary>
    private bool Accounted(SceneObject o)
    {
        if (o.Image is null || o.Scene != scene || notShown.ContainsKey(o))
        {
            return true;
        }
        foreach (var d in o.Walk())
        {
            if (showing.Contains(d))
            {
                return true;
            }
        }
        return false;
    }

    private void CheckValue(Component owner, string path, object? value, List<string> problems, int depth)
    {
        switch (value)
        {
            case SceneObject o when !Accounted(o):
                problems.Add($"'{owner.gameObject.Name}' ({owner.GetType().Name}) holds the object '{o.Name}' in {path}, which shows "
                    + "no picture: draw it, or list it with the objects the scene deliberately does not show");
                return;
            case null or string or SceneObject or Component or Scene or Delegate:
                return;
            case Array a when a.GetType().GetElementType() is { IsPrimitive: true } or { IsEnum: true }:
                return;
            case Picture p when !pictureSet.Contains(p) && !tokens.Contains(p):
                problems.Add($"'{owner.gameObject.Name}' ({owner.GetType().Name}) holds the picture '{p.Name}' in {path}, "
                    + "but the scene does not list it: declare the object it is shown on with Media.ShowsOn");
                return;
            case SoundClip clip when !clipSet.Contains(clip):
                problems.Add($"'{owner.gameObject.Name}' ({owner.GetType().Name}) holds the clip '{clip.Name}' in {path}, "
                    + "but the scene does not list it: assign it through Media.Clip");
                return;
        }
        if (depth >= 3)
        {
            return;
        }
        switch (value)
        {
            case ITuple tuple:
                for (int i = 0; i < tuple.Length; i++)
                {
                    CheckValue(owner, $"{path}.Item{i + 1}", tuple[i], problems, depth + 1);
                }
                break;
            case IDictionary dict:
                foreach (DictionaryEntry e in dict)
                {
                    CheckValue(owner, $"{path}[{e.Key}]", e.Value, problems, depth + 1);
                }
                break;
            case IEnumerable list:
                int k = 0;
                foreach (var item in list)
                {
                    CheckValue(owner, $"{path}[{k++}]", item, problems, depth + 1);
                }
                break;
        }
    }
}
