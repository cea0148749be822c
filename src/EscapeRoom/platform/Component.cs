using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace EscapeRoom.Platform;

/// <summary>
/// Base of every controller and overlay component. Public operations without arguments are the
/// entry points that controls bind to by name; any parameterless method of the component (or a
/// step registered with <see cref="RegisterStep"/>) can be scheduled by name.
/// </summary>
[DynamicallyAccessedMembers(Members)]
public abstract class Component
{
    /// <summary>
    /// What stays of every component type in a trimmed build: controls bind to its methods by name, and the
    /// dump, the state fingerprint and the media check read its fields.
    /// </summary>
    internal const DynamicallyAccessedMemberTypes Members =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods |
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    /// <summary>Why walking a component's base types is trim-safe.</summary>
    internal const string BaseTypesKept =
        "Only component types come here, and each base type below Component is one too: the annotation on Component keeps their members.";

    private static readonly Dictionary<Type, (Dictionary<string, MethodInfo> Public, Dictionary<string, MethodInfo> All)> MethodTables = [];
    private Dictionary<string, Action>? registered;
    private Dictionary<string, Action>? cache;

    public SceneObject gameObject { get; private set; } = null!;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }

    internal void Attach(SceneObject owner) => gameObject = owner;

    private Action? startHook;

    // Cached so that a frame allocates nothing.
    internal Action StartHook => startHook ??= Start;

    protected Scene Scene => gameObject.Scene ?? throw new InvalidOperationException($"component on '{gameObject.Name}' is not in a scene");

    protected Game Game => Scene.Game ?? throw new InvalidOperationException($"scene '{Scene.Name}' is not running");

    /// <summary>Runs once when the component's scene is loaded, before any start hook.</summary>
    public virtual void Awake()
    {
    }

    /// <summary>Runs once before the first frame in which the component's object is shown.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Runs every frame while the component's object is shown.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Duration of the last frame in seconds.</summary>
    protected float DeltaTime => Game.DeltaTime;

    protected IPreferenceStore Store => Game.Services.Store;

    public SceneObject? FindSceneObject(string name) => Scene.Find(name);

    /// <summary>Runs the named operation of this component once, in the first frame after the delay.</summary>
    public void ScheduleStep(string name, float seconds)
    {
        if (!TryGetOperation(name, publicOnly: false, out var action))
        {
            throw new InvalidOperationException($"'{gameObject.Name}' ({GetType().Name}) schedules the step '{name}', which it does not have");
        }
        Scene.Schedule(name, seconds, action);
    }

    /// <summary>Adds a named step (for families of steps built from a table).</summary>
    protected void RegisterStep(string name, Action step)
    {
        registered ??= [];
        registered[name] = step;
        cache?.Remove(name);
    }

    protected void SwitchScene(string name) => Game.SwitchScene(name);

    protected void OpenLink(string url) => Game.OpenLink(url);

    protected IAdService Ads => Game.Services.Ads;

    /// <summary>All operation names this component answers to (public ones when asked).</summary>
    public IEnumerable<string> OperationNames(bool publicOnly)
    {
        var t = Table(GetType());
        var names = (publicOnly ? t.Public : t.All).Keys.AsEnumerable();
        if (!publicOnly && registered is not null)
        {
            names = names.Concat(registered.Keys);
        }
        return names.Distinct();
    }

    internal bool TryGetOperation(string name, bool publicOnly, out Action action)
    {
        if (!publicOnly && registered is not null && registered.TryGetValue(name, out action!))
        {
            return true;
        }
        var t = Table(GetType());
        if ((publicOnly ? t.Public : t.All).TryGetValue(name, out var m))
        {
            cache ??= [];
            if (!cache.TryGetValue(name, out action!))
            {
                action = m.CreateDelegate<Action>(this);
                cache[name] = action;
            }
            return true;
        }
        action = null!;
        return false;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = BaseTypesKept)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = BaseTypesKept)]
    private static (Dictionary<string, MethodInfo> Public, Dictionary<string, MethodInfo> All) Table(Type type)
    {
        lock (MethodTables)
        {
            if (MethodTables.TryGetValue(type, out var t))
            {
                return t;
            }
            var pub = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
            var all = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
            for (var ty = type; ty is not null && ty != typeof(Component); ty = ty.BaseType)
            {
                var methods = ty.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                foreach (var m in methods)
                {
                    if (m.GetParameters().Length != 0 || m.ReturnType != typeof(void) || m.IsSpecialName || m.IsGenericMethod)
                    {
                        continue;
                    }
                    if (m.Name is nameof(Awake) or nameof(Start) or nameof(Update))
                    {
                        continue;
                    }
                    all.TryAdd(m.Name, m);
                    if (m.IsPublic)
                    {
                        pub.TryAdd(m.Name, m);
                    }
                }
            }
            t = (pub, all);
            MethodTables[type] = t;
            return t;
        }
    }
}
