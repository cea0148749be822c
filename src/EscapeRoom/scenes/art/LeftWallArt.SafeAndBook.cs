/*
 * Paints the safe at three stages: its closed door, its plaque seen close to, and its opened
 * inside. Each public method hands CellPic a drawing that works from back to front, so a later
 * step covers an earlier one and the vignette comes last to tint the whole picture. SafeDoor
 * builds the door at a scale s and calls BookBoss for the mark; below scale 1 it also adds the
 * plaque and dials, while at scale 1 it leaves both out and BookPass adds the plaque itself.
 * PlaqueFace serves all the views of the plaque. Positions such as SafePlaque and Casket are
 * measured from the cell's centre with y upward, and their Pic gives the canvas rectangle with y
 * downward.
 */
using EscapeRoom.Platform;
using SkiaSharp;
using Shape = EscapeRoom.Scenes.Art.LockArt.Shape;

namespace EscapeRoom.Scenes.Art;

// The safe behind the picture, and the book lock with its clue and its opened cover.
public static partial class LeftWallArt
{
    // ---- the safe ----

    /// <summary>An iron safe door with rivets, hinges, a brass plaque and a book worked into the handle's boss.</summary>
    private static void SafeDoor(SKCanvas c, SKRect r, float s, bool plaqueText)
    {
        float lw = StudyLook.Weight(s);
        using (var sh = Style.Fill(Style.LeftWall.SafeDoorBlack.WithAlpha(90)))
        {
            // The added 2 keeps the shadow's edge soft even when s is very small.
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10 * s + 2);
            // SKRect is a struct, so this is a copy: offsetting it leaves r in place for
            // everything drawn after it.
            var d = r;
            d.Offset(10 * s, 12 * s);
            c.DrawRoundRect(d, 14 * s, 14 * s, sh);
        }
        using (var iron = Style.Fill(Style.LeftWall.SafeIron))
        {
            // The shader supplies the colours from here on; the fill's own colour no longer shows.
            iron.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left + r.Width * 0.4f, r.Bottom),
                [Style.Lighten(Style.LeftWall.SafeIron, 0.22f), Style.Darken(Style.LeftWall.SafeIron, 0.18f)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(r, 14 * s, 14 * s, iron);
        }
        var inner = r;
        inner.Inflate(-28 * s, -28 * s);
        using (var l = Style.Line(Style.Darken(Style.LeftWall.SafeIron, 0.35f), lw))
        {
            c.DrawRoundRect(inner, 8 * s, 8 * s, l);
        }
        using (var hi = Style.Line(Style.Lighten(Style.LeftWall.SafeIron, 0.35f), lw * 0.7f))
        {
            // A light line just under the dark outline makes the inner panel look sunk into the
            // iron.
            c.DrawLine(inner.Left + 6, inner.Bottom + 2, inner.Right, inner.Bottom + 2, hi);
        }
        using (var rivet = Style.Fill(Style.Lighten(Style.LeftWall.SafeIron, 0.3f)))
        {
            // Ten equal steps give eleven rivets, the last at r.Right - 14 * s. The limit is 2 * s
            // further out, so rounding in the repeated addition can't drop that last one. The door
            // must be wider, and for the next loop taller, than 28 * s, or the step is not
            // positive and the loop does not advance.
            for (float x = r.Left + 14 * s; x <= r.Right - 12 * s; x += (r.Width - 28 * s) / 10)
            {
                c.DrawCircle(x, r.Top + 14 * s, 4.5f * s + 1, rivet);
                c.DrawCircle(x, r.Bottom - 14 * s, 4.5f * s + 1, rivet);
            }
            // Eight steps give nine rivets a side; the first and last fall on the corner rivets
            // already drawn.
            for (float y = r.Top + 14 * s; y <= r.Bottom - 12 * s; y += (r.Height - 28 * s) / 8)
            {
                c.DrawCircle(r.Left + 14 * s, y, 4.5f * s + 1, rivet);
                c.DrawCircle(r.Right - 14 * s, y, 4.5f * s + 1, rivet);
            }
        }
        // Hinges on the left.
        foreach (float y in new[] { r.Top + r.Height * 0.18f, r.Bottom - r.Height * 0.18f })
        {
            // Each hinge reaches 12 * s beyond the door's left edge. The door's outline is drawn
            // afterwards and so runs across it.
            Style.Block(c, new SKRect(r.Left - 12 * s, y - 30 * s, r.Left + 16 * s, y + 30 * s), Style.Iron, 5 * s, shadow: false);
        }
        using (var edge = Style.Line(Style.Ink, lw))
        {
            c.DrawRoundRect(r, 14 * s, 14 * s, edge);
        }
        // The brass plaque above the middle, and the dials' place below it.
        var plaque = new SKRect(r.MidX - SafePlaque.W / 2 * s, r.MidY - (SafePlaque.Y + 20) * s - SafePlaque.H / 2 * s,
            r.MidX + SafePlaque.W / 2 * s, r.MidY - (SafePlaque.Y + 20) * s + SafePlaque.H / 2 * s);
        // Only the small door gets its plaque and dials here, so plaqueText has no effect at scale
        // 1.
        if (s < 1)
        {
            PlaqueFace(c, plaque, s, plaqueText);
            // Seen from afar, the three dials are three brass rounds on a dark plate.
            var plate = new SKRect(r.MidX - 230 * s, r.MidY - 100 * s, r.MidX + 230 * s, r.MidY + 100 * s);
            // In units of s the outer dials end at 140 + 58 = 198 from the middle, which leaves 32
            // of the plate showing at each side and 24 between neighbouring dials.
            Style.Block(c, plate, Style.WoodDark, 10 * s, shadow: false);
            for (int i = -1; i <= 1; i++)
            {
                var dial = new SKRect(r.MidX + i * 140 * s - 58 * s, r.MidY - 58 * s, r.MidX + i * 140 * s + 58 * s, r.MidY + 58 * s);
                Style.Block(c, dial, Style.Brass, 10 * s, shadow: false);
                using var face = Style.Fill(Style.LeftWall.SafeDoorPaleAmber);
                var f = dial;
                f.Inflate(-8 * s, -8 * s);
                c.DrawRoundRect(f, 6 * s, 6 * s, face);
            }
        }
        // Taking the radius from the shorter side keeps the boss inside the rivets. On a 700 by
        // 600 cell the close-up door is 672 by 576: the radius is about 52, the boss ends near y =
        // 565, and the bottom rivets begin at 568.5.
        BookBoss(c, r.MidX, r.Bottom - r.Height * 0.13f, MathF.Min(r.Width, r.Height) * 0.09f, s);
    }

    /// <summary>The round boss under the dials with an open book worked into it: the safe's mark.</summary>
    private static void BookBoss(SKCanvas c, float cx, float cy, float rad, float s)
    {
        // The book's corners lie 0.7 and 0.35 of the radius from the centre, about 0.78 of it in a
        // straight line, so the pages stay within the round.
        Style.Ball(c, cx, cy, rad, rad, Style.Brass, shadow: false);
        float w = rad * 0.7f, h = rad * 0.5f;
        using var pages = Draw.Path(b =>
        {
            // One closed outline, from the top of the spine round the left page, along the bottom
            // and back over the right page. The control points lie above the ends of each curve,
            // so the top and bottom edges both arch upward.
            b.MoveTo(cx, cy - h * 0.7f);
            b.QuadTo(cx - w * 0.5f, cy - h, cx - w, cy - h * 0.7f);
            b.LineTo(cx - w, cy + h * 0.7f);
            b.QuadTo(cx - w * 0.5f, cy + h * 0.4f, cx, cy + h * 0.7f);
            b.QuadTo(cx + w * 0.5f, cy + h * 0.4f, cx + w, cy + h * 0.7f);
            b.LineTo(cx + w, cy - h * 0.7f);
            b.QuadTo(cx + w * 0.5f, cy - h, cx, cy - h * 0.7f);
            b.Close();
        });
        using (var p = Style.Fill(Style.Paper))
        {
            c.DrawPath(pages, p);
        }
        using var e = Style.Line(Style.BrassDark, StudyLook.Weight(s) * 0.8f);
        c.DrawPath(pages, e);
        // The outline has no stroke down the middle, so the spine needs its own line.
        c.DrawLine(cx, cy - h * 0.7f, cx, cy + h * 0.7f, e);
    }

    /// <summary>
    /// Fills r with the brass plate, a shine, two screws and either the words or two strokes in
    /// their place. The scale s sets only the small details; the plate and the lettering take their
    /// size from r.
    /// </summary>
    private static void PlaqueFace(SKCanvas c, SKRect r, float s, bool text)
    {
        Style.Block(c, r, Style.Brass, MathF.Min(r.Height * 0.2f, 12), shadow: false);
        using (var shine = Style.Fill(SKColors.White.WithAlpha(50)))
        {
            // The band stops at 0.3 of the height or 22 * s, whichever is less. For a plaque 76
            // high at scale 1 that is 22 rather than 22.8.
            var band = new SKRect(r.Left + 8 * s, r.Top + 5 * s, r.Right - 8 * s, r.Top + MathF.Min(r.Height * 0.3f, 22 * s));
            c.DrawRoundRect(band, 4 * s, 4 * s, shine);
        }
        float sr = MathF.Max(1.5f, 5 * s);
        // With words on the plaque the screws sit near its top corners; without them they sit at
        // mid height.
        float sy = text ? r.Top + sr * 2.6f : r.MidY;
        foreach (var (x, y) in new[] { (r.Left + sr * 2.4f, sy), (r.Right - sr * 2.4f, sy) })
        {
            Style.Ball(c, x, y, sr, sr, Style.BrassDark, shadow: false);
        }
        if (text)
        {
            // The tighter of height and width decides the letter size. A plaque 600 by 320 allows
            // 70.4 by height but 51 by width, so 51 is used.
            float size = MathF.Min(r.Height * 0.22f, r.Width * 0.085f);
            StudyArt.Engraved(c, "DRAW WHAT THE", r.MidX, r.Top + r.Height * 0.36f, size, Style.Brass);
            StudyArt.Engraved(c, "SKETCH SHOWS", r.MidX, r.Top + r.Height * 0.66f, size, Style.Brass);
        }
        else
        {
            // Too small to read from here: two lines of engraving.
            using var line = Style.Line(Style.BrassDark, MathF.Max(1.5f, 4 * s));
            c.DrawLine(r.Left + r.Width * 0.16f, r.Top + r.Height * 0.38f, r.Right - r.Width * 0.16f, r.Top + r.Height * 0.38f, line);
            c.DrawLine(r.Left + r.Width * 0.2f, r.Top + r.Height * 0.64f, r.Right - r.Width * 0.2f, r.Top + r.Height * 0.64f, line);
        }
    }

    // ---- BOOKPASS ----

    public static Picture BookPass() => StudyArt.CellPic("BOOKPASS", c =>
    {
        using (var dark = Style.Fill(Style.LeftWall.Dark2))
        {
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, dark);
        }
        var door = new SKRect(14, 12, StudyArt.CellW - 14, StudyArt.CellH - 12);
        SafeDoor(c, door, 1, plaqueText: false);
        // At scale 1 SafeDoor draws no plaque, so it is added here, over the finished door. The
        // words are left to BookPassUp.
        PlaqueFace(c, SafePlaque.Pic, 1, text: false);
        StudyArt.Vignette(c, 90);
    });

    // ---- BOOKPASSUP ----

    public static Picture BookPassUp() => StudyArt.CellPic("BOOKPASSUP", c =>
    {
        using (var iron = Style.Fill(Style.LeftWall.SafeIron))
        {
            iron.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(300, 600),
                [Style.Lighten(Style.LeftWall.SafeIron, 0.22f), Style.Darken(Style.LeftWall.SafeIron, 0.18f)], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, iron);
        }
        using (var rivet = Style.Fill(Style.Lighten(Style.LeftWall.SafeIron, 0.3f)))
        {
            // The step of 78 puts nine rivets on a cell 700 wide, from x = 40 to x = 664.
            for (float x = 40; x < StudyArt.CellW; x += 78)
            {
                c.DrawCircle(x, 40, 10, rivet);
            }
        }
        // The dials' rims peeping in below.
        for (int i = -1; i <= 1; i++)
        {
            // The dials are centred at x = 50, 350 and 650 and run down to y = 760, so a 700 by
            // 600 cell cuts the outer two at its sides and shows only the top 80 of each.
            var dial = new SKRect(350 + i * 300 - 120, 520, 350 + i * 300 + 120, 760);
            Style.Block(c, dial, Style.Brass, 22, shadow: true);
        }
        var plaque = new SKRect(50, 130, StudyArt.CellW - 50, 450);
        // PlaqueFace draws its plate without a shadow, so the shadow has to be laid down before
        // it.
        Style.Shadow(c, plaque, 20, 10, 90);
        PlaqueFace(c, plaque, 2.2f, text: true);
        StudyArt.Vignette(c, 110);
    });

    // ---- BOOKPASSOPEN ----

    /// <summary>The iron box inside the safe, in its close-up.</summary>
    private static readonly SKRect SafeBox = new(150, 40, 660, 560);

    // The inside of the opened safe, drawn again small where the safe is seen from further off.
    private static readonly Picture SafeInside = BookPassOpen();

    /// <summary>
    /// This also runs once while the class is being initialised, to fill SafeInside. Static fields
    /// are set in the order they are written, so SafeBox must stay above SafeInside.
    /// </summary>
    public static Picture BookPassOpen() => StudyArt.CellPic("BOOKPASSOPEN", c =>
    {
        using (var dark = Style.Fill(Style.LeftWall.Dark2))
        {
            c.DrawRect(0, 0, StudyArt.CellW, StudyArt.CellH, dark);
        }
        // The inside of the safe: an iron box, a shelf, and two brackets the casket is jammed between.
        var box = SafeBox;
        using (var inside = Style.Fill(Style.LeftWall.Inside))
        {
            // The glow's centre is 60 below the middle and its radius is 357. The upper corners
            // are about 409 away, so they get the flat outer colour.
            inside.Shader = SKShader.CreateRadialGradient(new SKPoint(box.MidX, box.MidY + 60), box.Width * 0.7f,
                [Style.LeftWall.DarkGrey, Style.LeftWall.DeepGrey], SKShaderTileMode.Clamp);
            c.DrawRect(box, inside);
        }
        using (var seam = Style.Line(Style.LeftWall.Seam, 3))
        {
            // The four diagonals end on the corners of the rectangle drawn last, which makes it
            // read as the back wall. The inset of 60 must be the same in all five calls.
            c.DrawLine(box.Left, box.Top, box.Left + 60, box.Top + 60, seam);
            c.DrawLine(box.Right, box.Top, box.Right - 60, box.Top + 60, seam);
            c.DrawLine(box.Left, box.Bottom, box.Left + 60, box.Bottom - 60, seam);
            c.DrawLine(box.Right, box.Bottom, box.Right - 60, box.Bottom - 60, seam);
            c.DrawRect(new SKRect(box.Left + 60, box.Top + 60, box.Right - 60, box.Bottom - 60), seam);
        }
        // The shelf's top at y = 250 is also the bottom of SafePapers, so the papers rest on it;
        // move the two together.
        var shelf = new SKRect(box.Left + 20, 250, box.Right - 20, 270);
        Style.Block(c, shelf, Style.Iron, 3, shadow: true);
        // Old papers on the shelf, nothing of use.
        var papers = SafePapers;
        Style.Block(c, papers, Style.Paper, 3, shadow: false);
        using (var ink = Style.Line(Style.InkSoft, 2))
        {
            for (float y = papers.Top + 12; y < papers.Bottom - 6; y += 10)
            {
                c.DrawLine(papers.Left + 14, y, papers.Right - 30, y, ink);
            }
        }
        // The casket lies here, wedged between two iron brackets that need prying apart.
        var casket = Casket.Pic;
        // The casket's picture draws it over the middle 0.6 of its width: the brackets press on its sides.
        foreach (float x in new[] { casket.MidX - casket.Width * 0.3f - 16, casket.MidX + casket.Width * 0.3f - 2 })
        {
            // Casket.Pic is centred at x = 380 and is 230 wide, so the casket's drawn sides are at
            // 311 and 449. The brackets span 295 to 313 and 447 to 465, each overlapping it by 2.
            // Only the brackets are painted here, not the casket.
            var bracket = new SKRect(x, casket.MidY - casket.Height * 0.36f, x + 18, casket.MidY + casket.Height * 0.3f);
            Style.Block(c, bracket, Style.Lighten(Style.Iron, 0.1f), 3, shadow: true);
            using var bolt = Style.Fill(Style.Lighten(Style.Iron, 0.45f));
            c.DrawCircle(bracket.MidX, bracket.Top + 10, 4, bolt);
            c.DrawCircle(bracket.MidX, bracket.Bottom - 10, 4, bolt);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawRect(box, e);
        }
        // The door stands open to the left, seen edge on.
        using var door = Draw.Path(b =>
        {
            // The door is 560 high where it meets the box and 460 at its outer edge, 110 to the
            // left, so it seems to swing away.
            b.MoveTo(box.Left, box.Top - 20);
            b.LineTo(box.Left - 110, box.Top + 30);
            b.LineTo(box.Left - 110, box.Bottom - 30);
            b.LineTo(box.Left, box.Bottom + 20);
            b.Close();
        });
        using (var iron = Style.Fill(Style.LeftWall.SafeIron))
        {
            iron.Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left - 110, 0), new SKPoint(box.Left, 0),
                [Style.Darken(Style.LeftWall.SafeIron, 0.2f), Style.Lighten(Style.LeftWall.SafeIron, 0.15f)], SKShaderTileMode.Clamp);
            c.DrawPath(door, iron);
        }
        using (var e = Style.Line(Style.Ink))
        {
            c.DrawPath(door, e);
        }
        using (var bolts = Style.Fill(Style.Lighten(Style.LeftWall.SafeIron, 0.35f)))
        {
            // Six bolts, from y = 100 to y = 450; the next would be at 520, where the loop stops.
            // They straddle the box's left edge, so they are drawn after both the box and the
            // door.
            for (float y = box.Top + 60; y < box.Bottom - 40; y += 70)
            {
                c.DrawRoundRect(new SKRect(box.Left - 8, y, box.Left + 10, y + 14), 4, 4, bolts);
            }
        }
        StudyArt.Vignette(c, 110);
    });
}
