namespace EscapeRoom.Platform;

/// <summary>
/// A named object of a scene: a local position (y up, origin at the parent's centre), a scale
/// for its children, a shown flag that hides its children with it, and optional parts: an image,
/// a touch control, a clip rectangle, music, and components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private AudioSource? audio;

    public string Name { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Scene? Scene { get; internal set; }

    public Vec2 Position { get; private set; }

    /// <summary>Scale applied to the children's coordinate space (the room viewport shows its panel at 0.6).</summary>
    public float ChildScale { get; set; } = 1f;

    /// <summary>Own shown flag; an object is visible only when it and every ancestor are shown.</summary>
    public bool ShownSelf { get; private set; } = true;

    /// <summary>Size of the object's area in its parent's units; used by images, controls and clipping.</summary>
    public float Width { get; set; }
    public float Height { get; set; }

    public Image? Image { get; private set; }
    public Button? Button { get; private set; }

    /// <summary>When set, children are clipped to this object's rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Music that plays while this object is shown.</summary>
    public MusicTrack? Music { get; set; }

    /// <summary>Kept alive across scene switches (moved into the next scene).</summary>
    public bool KeepAlive { get; private set; }

    public SceneObject(string name, float width = 0, float height = 0)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public override string ToString() => Name;

    public SceneObject Add(SceneObject child, float x = 0, float y = 0)
    {
        if (child.Parent is not null)
        {
            throw new InvalidOperationException($"object '{child.Name}' already has the parent '{child.Parent.Name}'");
        }
        child.Parent = this;
        child.Position = new Vec2(x, y);
        children.Add(child);
        Scene?.Adopt(child);
        return child;
    }

    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    public void PlaceAt(float x, float y) => Position = new Vec2(x, y);

    public void PlaceAt(Vec2 p) => Position = p;

    public void SetShown(bool shown) => ShownSelf = shown;

    /// <summary>Shown itself and all its ancestors.</summary>
    public bool IsShown
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o.ShownSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public void DontDestroyOnLoad() => KeepAlive = true;

    public Image AddImage(Picture? picture)
    {
        Image = new Image(this, picture);
        return Image;
    }

    public Button AddButton(Button button)
    {
        button.Attach(this);
        Button = button;
        return button;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene?.Register(component);
        return component;
    }

    /// <summary>The first component of the given type, or null. Allocates nothing.</summary>
    public T? Get<T>() where T : Component
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    public AudioSource Audio => audio ??= new AudioSource(this);

    public void SetPicture(Picture? picture)
    {
        if (Image is null)
        {
            throw new InvalidOperationException($"object '{Name}' has no image to show a picture on");
        }
        Image.Picture = picture;
    }

    public Picture? GetPicture() => Image?.Picture;

    /// <summary>Position of this object's centre in canvas units, and the scale its own size is drawn at.</summary>
    public (Vec2 Center, float Scale) WorldTransform()
    {
        if (Parent is null)
        {
            return (Position, 1f);
        }
        var (pc, ps) = Parent.WorldTransform();
        float childScale = ps * Parent.ChildScale;
        return (pc + Position * childScale, childScale);
    }

    /// <summary>The object's rectangle in canvas units.</summary>
    public Box WorldBox()
    {
        var (c, s) = WorldTransform();
        return new Box(c.X, c.Y, Width * s, Height * s);
    }

    /// <summary>Depth-first walk in drawing order (parents before children).</summary>
    public IEnumerable<SceneObject> Walk()
    {
        yield return this;
        foreach (var c in children)
        {
            foreach (var d in c.Walk())
            {
                yield return d;
            }
        }
    }
}

/// <summary>A picture element: shows one picture at a time in a colour whose alpha may be animated.</summary>
public sealed class Image
{
    public SceneObject Owner { get; }
    public Picture? Picture { get; set; }
    // A field, so that a fade sets the alpha channel in place (image.Color.A = ...).
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Fades set one channel in place.")]
    public Rgba Color = Rgba.White;

    internal Image(SceneObject owner, Picture? picture)
    {
        Owner = owner;
        Picture = picture;
    }
}
