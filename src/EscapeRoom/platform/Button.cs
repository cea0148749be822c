namespace EscapeRoom.Platform;

/// <summary>One operation a control calls: the scene object that carries the controller, and the operation's name.</summary>
public readonly record struct Binding(string Target, string Operation)
{
    public override string ToString() => $"{Target}.{Operation}";
}

/// <summary>
/// A touch control over its object's rectangle. A touch calls its bound operations in order.
/// A control without bindings is a blocker: it swallows touches and does nothing.
/// </summary>
public class Button
{
    private Action[] actions = [];

    public SceneObject Owner { get; private set; } = null!;
    public IReadOnlyList<Binding> Bindings { get; }

    public Button(params Binding[] bindings) => Bindings = bindings;

    public Button(string target, params string[] operations)
        : this(operations.Select(o => new Binding(target, o)).ToArray())
    {
    }

    internal void Attach(SceneObject owner) => Owner = owner;

    /// <summary>A blocker swallows touches without calling anything.</summary>
    public bool IsBlocker => Bindings.Count == 0;

    /// <summary>Whether the point (canvas units, centre origin) lies on this control. Clipping ancestors cut it.</summary>
    public virtual bool HitTest(Vec2 point)
    {
        if (!Owner.WorldBox().Contains(point))
        {
            return false;
        }
        for (var o = Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.Clips && !o.WorldBox().Contains(point))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>False for touch-through controls, whose hit test never claims a point.</summary>
    public virtual bool HitTestable() => true;

    /// <summary>The visible part of the control in canvas units (cut by clipping ancestors).</summary>
    public Box VisibleBox()
    {
        var box = Owner.WorldBox();
        for (var o = Owner.Parent; o is not null; o = o.Parent)
        {
            if (o.Clips)
            {
                box = box.Intersect(o.WorldBox());
            }
        }
        return box;
    }

    internal void Resolve(Scene scene, List<string> problems)
    {
        var list = new Action[Bindings.Count];
        for (int i = 0; i < Bindings.Count; i++)
        {
            var b = Bindings[i];
            var target = scene.Find(b.Target);
            if (target is null)
            {
                problems.Add($"control '{Owner.Name}' is bound to '{b}', but the scene has no object '{b.Target}'");
                continue;
            }
            Action? found = null;
            foreach (var c in target.Components)
            {
                if (c.TryGetOperation(b.Operation, publicOnly: true, out var a))
                {
                    found = a;
                    break;
                }
            }
            if (found is null)
            {
                problems.Add($"control '{Owner.Name}' is bound to '{b}', but no component of '{b.Target}' has a public operation '{b.Operation}'");
                continue;
            }
            list[i] = found;
        }
        actions = list;
    }

    internal void Press()
    {
        foreach (var a in actions)
        {
            a();
        }
    }
}
