namespace EscapeRoom.Platform;

/// <summary>A point or offset in scene units; y grows upward.</summary>
public readonly record struct Vec2(float X, float Y)
{
    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator *(Vec2 a, float s) => new(a.X * s, a.Y * s);
    public override string ToString() => $"({X}, {Y})";
}

/// <summary>An axis-aligned rectangle given by its centre and size.</summary>
public readonly record struct Box(float CenterX, float CenterY, float Width, float Height)
{
    public float Left => CenterX - Width / 2;
    public float Right => CenterX + Width / 2;
    public float Bottom => CenterY - Height / 2;
    public float Top => CenterY + Height / 2;

    public bool Contains(Vec2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public Box Intersect(Box o)
    {
        float l = MathF.Max(Left, o.Left), r = MathF.Min(Right, o.Right);
        float b = MathF.Max(Bottom, o.Bottom), t = MathF.Min(Top, o.Top);
        if (r < l) { r = l; }
        if (t < b) { t = b; }
        return new Box((l + r) / 2, (b + t) / 2, r - l, t - b);
    }
}

/// <summary>Colour with float channels 0..1. Alpha is kept as set (it may leave 0..1); drawing clamps it.</summary>
public struct Rgba
{
    public float R, G, B, A;
    public Rgba(float r, float g, float b, float a) { R = r; G = g; B = b; A = a; }
    public static Rgba White => new(1, 1, 1, 1);
    public readonly float DrawAlpha => A <= 0 ? 0 : A >= 1 ? 1 : A;
}

/// <summary>The canvas: 450 x 800 units, origin at the centre, y up.</summary>
public static class Canvas
{
    public const float Width = 450;
    public const float Height = 800;

    /// <summary>Script and mouse positions use the top-left origin with y down.</summary>
    public static Vec2 FromTopLeft(float x, float y) => new(x - Width / 2, Height / 2 - y);
    public static Vec2 ToTopLeft(Vec2 p) => new(p.X + Width / 2, Height / 2 - p.Y);
}
