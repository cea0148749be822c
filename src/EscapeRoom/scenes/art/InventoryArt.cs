using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// Pictures of the item bar, the item close-up and the orb holes. The item pictures are numbered
/// stand-ins in distinct colours until the items are drawn.
/// </summary>
public static class InventoryArt
{
    public const float SlotSize = 70;
    public const float IconSize = 64;
    public const float CloseUpSize = 320;

    private static readonly SKColor Gold = new(0xf2, 0xc9, 0x4c);

    /// <summary>A stable, well-spread colour per item number.</summary>
    public static SKColor ItemColor(int item) => SKColor.FromHsv(item * 137.5f % 360, 45, 92);

    public static Picture Bar(float w, float h) => new("ItemBar", w, h, c =>
    {
        using var wood = new SKPaint { IsAntialias = true };
        wood.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [Palette.Wood, Palette.WoodDark], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(0, 0, w, h), 14, 14, wood);
        using var edge = Draw.Stroke(Palette.Frame, 3);
        c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f), 13, 13, edge);
    });

    /// <summary>Picture 0 of a slot: an empty inset well.</summary>
    public static Picture EmptySlot(string name) => new(name, IconSize, IconSize, c =>
    {
        using var well = new SKPaint { IsAntialias = true };
        well.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, IconSize),
            [new SKColor(0x2a, 0x20, 0x1b), new SKColor(0x4a, 0x3a, 0x30)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(3, 3, IconSize - 3, IconSize - 3), 10, 10, well);
    });

    /// <summary>A rounded tile with a gem of the item's colour and its label.</summary>
    public static Picture ItemTile(string name, int item, string label, float size = IconSize) => new(name, size, size, c =>
    {
        var color = ItemColor(item);
        float r = size * 0.16f;
        var rect = new SKRect(size * 0.05f, size * 0.05f, size * 0.95f, size * 0.95f);
        using var tile = new SKPaint { IsAntialias = true };
        tile.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Bottom),
            [Palette.Paper, color], SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, r, r, tile);
        using var edge = Draw.Stroke(Palette.Ink.WithAlpha(160), size * 0.03f);
        c.DrawRoundRect(rect, r, r, edge);
        using var gem = new SKPaint { IsAntialias = true };
        gem.Shader = SKShader.CreateRadialGradient(new SKPoint(size * 0.42f, size * 0.3f), size * 0.3f,
            [SKColors.White, color, color.WithAlpha(255)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(size * 0.5f, size * 0.38f, size * 0.2f, gem);
        Draw.Text(c, label, size * 0.5f, size * 0.76f, size * (label.Length > 3 ? 0.18f : 0.24f), Palette.Ink, bold: true);
    });

    /// <summary>A close-up stand-in: the item's tile large, with its index and a caption of its state.</summary>
    public static Picture CloseUp(int index, int item, string caption) => new($"about_Item_{index}", CloseUpSize, CloseUpSize, c =>
    {
        float s = CloseUpSize;
        var color = ItemColor(item);
        using var card = Draw.Fill(Palette.Paper);
        c.DrawRoundRect(new SKRect(8, 8, s - 8, s - 8), 24, 24, card);
        using var gem = new SKPaint { IsAntialias = true };
        gem.Shader = SKShader.CreateRadialGradient(new SKPoint(s * 0.44f, s * 0.32f), s * 0.3f,
            [SKColors.White, color, color.WithAlpha(255)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(s * 0.5f, s * 0.4f, s * 0.22f, gem);
        Draw.Text(c, index.ToString(System.Globalization.CultureInfo.InvariantCulture), s * 0.5f, s * 0.4f, s * 0.16f, Palette.Ink, bold: true);
        Draw.Text(c, caption, s * 0.5f, s * 0.8f, s * 0.08f, Palette.Ink);
    });

    /// <summary>The used-up mark: a red cross over the slot; the item stays visible under it.</summary>
    public static Picture UsedUp(string name) => new(name, IconSize, IconSize, c =>
    {
        using var veil = Draw.Fill(new SKColor(0x20, 0x18, 0x14, 110));
        c.DrawRoundRect(new SKRect(3, 3, IconSize - 3, IconSize - 3), 10, 10, veil);
        using var cross = Draw.Stroke(new SKColor(0xd2, 0x3a, 0x2e, 230), 7);
        c.DrawLine(14, 14, IconSize - 14, IconSize - 14, cross);
        c.DrawLine(IconSize - 14, 14, 14, IconSize - 14, cross);
    });

    public static readonly Picture SelectionFrame = new("Item_Flame", 78, 78, c =>
    {
        using var glow = Draw.Stroke(Gold.WithAlpha(90), 9);
        c.DrawRoundRect(new SKRect(5, 5, 73, 73), 14, 14, glow);
        using var frame = Draw.Stroke(Gold, 4);
        c.DrawRoundRect(new SKRect(5, 5, 73, 73), 14, 14, frame);
    });

    public static Picture Panel(float w, float h) => new("Item_Panel", w, h, c =>
    {
        using var shade = Draw.Fill(new SKColor(0, 0, 0, 70));
        c.DrawRoundRect(new SKRect(6, 10, w, h), 26, 26, shade);
        using var card = Draw.Fill(new SKColor(0x4a, 0x3a, 0x30));
        c.DrawRoundRect(new SKRect(0, 0, w - 6, h - 10), 26, 26, card);
        using var edge = Draw.Stroke(Gold.WithAlpha(200), 3);
        c.DrawRoundRect(new SKRect(1.5f, 1.5f, w - 7.5f, h - 11.5f), 25, 25, edge);
    });

    public static Picture LabelButton(string name, float w, float h, string label) => new(name, w, h, c =>
    {
        using var bg = Draw.Fill(new SKColor(0xf6, 0xec, 0xd9, 235));
        c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), h / 2 - 3, h / 2 - 3, bg);
        using var edge = Draw.Stroke(Palette.Ink.WithAlpha(150), 2);
        c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), h / 2 - 3, h / 2 - 3, edge);
        Draw.Text(c, label, w / 2, h / 2, h * 0.45f, Palette.Ink, bold: true);
    });

    /// <summary>Picture v of an orb hole: 0 empty, 1 the red orb, 2 the blue orb, 3 item 15.</summary>
    public static Picture OrbHole(string name, int v) => new(name, 100, 100, c =>
    {
        using var rim = Draw.Fill(Palette.Stone);
        c.DrawCircle(50, 50, 44, rim);
        using var hollow = Draw.Fill(new SKColor(0x3a, 0x34, 0x30));
        c.DrawCircle(50, 52, 34, hollow);
        if (v == 0)
        {
            return;
        }
        var color = v switch
        {
            1 => new SKColor(0xd8, 0x3a, 0x2c),
            2 => new SKColor(0x2f, 0x7f, 0xd8),
            _ => new SKColor(0xe8, 0xc8, 0x3a),
        };
        using var orb = new SKPaint { IsAntialias = true };
        orb.Shader = SKShader.CreateRadialGradient(new SKPoint(42, 40), 34, [SKColors.White, color, color], [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(50, 50, 30, orb);
    });
}
