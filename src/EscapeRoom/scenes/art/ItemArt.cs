using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The items, each drawn by one routine at every size it appears: lying in a view, as a slot
/// icon in the bar, and large in the item close-up.
/// </summary>
public static partial class ItemArt
{
    /// <summary>Draws item n (1 to 30) centred in a w x h box whose top left is the canvas origin.</summary>
    public static void DrawItem(SKCanvas c, int item, float w, float h) => DrawItemCore(c, item, w, h);

    /// <summary>The item as it lies in a view, at the given size in cell units.</summary>
    public static Picture Lying(int item, float w, float h) =>
        Style.Pic($"Item{item}_Lying", w, h, (c, pw, ph) => DrawItem(c, item, pw, ph));

    /// <summary>The item on a bar slot (64 x 64).</summary>
    public static Picture Icon(int item) =>
        Style.Pic($"Item{item}_Icon", 64, 64, (c, w, h) => DrawItem(c, item, w, h));

    private static void DrawItemCore(SKCanvas c, int item, float w, float h)
    {
        float r = MathF.Min(w, h) * 0.4f;
        Style.Ball(c, w / 2, h / 2, r, r, Style.Brass, shadow: false);
        Style.Text(c, item.ToString(System.Globalization.CultureInfo.InvariantCulture), w / 2, h / 2, r, Style.Ink, bold: true);
    }
}
