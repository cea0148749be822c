using EscapeRoom.Platform;

namespace EscapeRoom.Title;

/// <summary>A control that never claims a point: touches on it reach whatever control lies beneath.</summary>
public sealed class IgnoreTouch : Button
{
    public IgnoreTouch(params Binding[] bindings)
        : base(bindings)
    {
    }

    public override bool HitTest(Vec2 point) => false;

    public override bool HitTestable() => false;
}
