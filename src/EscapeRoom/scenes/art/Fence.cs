using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>
/// The fence posts of the alchemist's garden. The picture book's fence page shows six posts and
/// the fence lock's dials show one post each; a post carries 0 to 3 round knots, so dial entry k
/// is the post with k knots, and the page reads straight onto the dials.
/// </summary>
public static class Fence
{
    /// <summary>One post with <paramref name="knots"/> knots, centred on (cx, cy) inside a size x size box.</summary>
    public static void DrawPost(SKCanvas c, float cx, float cy, float size, int knots)
    {
        float w = size * 0.38f, h = size * 0.92f;
        float top = cy - h / 2, bottom = cy + h / 2;
        using var post = Draw.Path(b =>
        {
            b.MoveTo(cx - w / 2, bottom);
            b.LineTo(cx - w / 2, top + w * 0.5f);
            b.LineTo(cx, top);
            b.LineTo(cx + w / 2, top + w * 0.5f);
            b.LineTo(cx + w / 2, bottom);
            b.Close();
        });
        using (var p = Style.Shaded(Style.Fencing.PostWood, new SKRect(cx - w / 2, top, cx + w / 2, bottom), 0.2f))
        {
            c.DrawPath(post, p);
        }
        using (var grain = Style.Line(Style.Darken(Style.Fencing.PostWood, 0.2f), MathF.Max(1, size * 0.015f)))
        {
            c.DrawLine(cx - w * 0.22f, top + w * 0.7f, cx - w * 0.22f, bottom - size * 0.04f, grain);
            c.DrawLine(cx + w * 0.2f, top + w * 0.9f, cx + w * 0.2f, bottom - size * 0.06f, grain);
        }
        using (var e = Style.Line(Style.Ink, MathF.Max(1.5f, size * 0.03f)))
        {
            c.DrawPath(post, e);
        }
        // Knots stacked down the post's face, large enough to count at a glance.
        float kr = w * 0.26f;
        float first = top + w * 0.5f + (h - w * 0.5f) * 0.22f;
        float step = (h - w * 0.5f) * 0.24f;
        using var knot = Style.Fill(Style.Ink);
        for (int i = 0; i < knots; i++)
        {
            c.DrawCircle(cx, first + i * step, kr, knot);
        }
    }

    /// <summary>A row of posts joined by two rails, the posts' knots left to right as given.</summary>
    public static void DrawFence(SKCanvas c, SKRect r, IReadOnlyList<int> knots)
    {
        int n = knots.Count;
        float step = r.Width / n;
        float size = MathF.Min(step * 1.5f, r.Height);
        float cy = r.MidY;
        using (var rail = Style.Line(Style.Darken(Style.Fencing.PostWood, 0.15f), size * 0.08f))
        {
            foreach (float t in new[] { 0.34f, 0.72f })
            {
                float y = cy - size / 2 + size * t;
                c.DrawLine(r.Left + step * 0.3f, y, r.Right - step * 0.3f, y, rail);
            }
        }
        for (int i = 0; i < n; i++)
        {
            DrawPost(c, r.Left + step * (i + 0.5f), cy, size, knots[i]);
        }
    }
}
