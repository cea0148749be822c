/*
 * Draws the storybook, the picture book and the magic book, both closed on the shelf and opened in
 * close-up. Static Picture fields hold the fixed views: StudyArt.CellPic wraps a whole view,
 * StudyArt.Piece a single object at its own rectangle, while PictureBookPage and MagicGemPic build
 * a picture on request. OpenBook stacks ShelfBack, ShelfBoard, the leather boards and PagesOnly;
 * the picture book splits that stack, with Bookopen2 giving the boards and PictureBookPage the
 * pages. Static fields initialise from top to bottom, so a rectangle passed directly to Piece has
 * to be declared above the picture that uses it. FenceKnots and TorchOrder are the puzzle data
 * that the drawings read.
 */
using System.Globalization;
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

/// <summary>The books on the shelf: the storybook, the picture book with its ten spreads, the magic book.</summary>
public static partial class RightWallArt
{
    // ================= BOOK =================

    public static readonly SKRect BookStory = new(60, 58, 372, 548);
    /// <summary>
    /// Both covers end at 548, the same height Book passes to ShelfBoard, so they stand on the
    /// board. Move one of the three values and the books float or sink.
    /// </summary>
    public static readonly SKRect BookPicture = new(404, 224, 654, 548);

    /// <summary>The shelf board seen close, its top at <paramref name="y"/>.</summary>
    public static void ShelfBoard(SKCanvas c, float y)
    {
        // The blurred band covers the 14 units just above the board and shades the back boards
        // there. It goes down first so that the board hides whatever the blur spreads below y.
        using (var under = Style.Fill(Style.RightWall.Under.WithAlpha(80)))
        {
            under.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawRect(new SKRect(0, y - 14, W, y), under);
        }
        // The board runs 10 units past the left, right and bottom of the view, which keeps its own
        // edges and outline out of sight.
        StudyArt.Board(c, new SKRect(-10, y, W + 10, H + 10), Style.WoodLight, 0);
    }

    /// <summary>
    /// Only the empty shelf is painted here. The two closed books are separate pieces, BookStoryPic
    /// and BookPicturePic, laid out in the same view coordinates.
    /// </summary>
    public static readonly Picture Book = StudyArt.CellPic("BOOK", c =>
    {
        ShelfBack(c);
        ShelfBoard(c, 548);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>
    /// Grow widens the piece by 12 on the right and 8 below, giving 60,58 to 384,556, so that
    /// drawing just beyond the cover still fits. It stays clear of the picture book, which starts
    /// at x 404.
    /// </summary>
    public static readonly Picture BookStoryPic = StudyArt.Piece("StoryBook", Grow(BookStory, 0, 0, 12, 8), c =>
    {
        StoryBook(c, BookStory, 3f);
        Style.Text(c, "TALES OF", BookStory.MidX - 6, BookStory.Top + 94, 28, Style.Study.Gilt, bold: true);
        Style.Text(c, "THE TOWER", BookStory.MidX - 6, BookStory.Top + 128, 28, Style.Study.Gilt, bold: true);
    });

    public static readonly Picture BookPicturePic = StudyArt.Piece("PictureBook", Grow(BookPicture, 0, 0, 12, 8), c =>
    {
        PictureBook(c, BookPicture, 2.5f);
        Style.Text(c, "PICTURE", BookPicture.MidX, BookPicture.Top + 40, 28, Style.Study.Gilt, bold: true);
        Style.Text(c, "BOOK", BookPicture.MidX, BookPicture.Bottom - 40, 28, Style.Study.Gilt, bold: true);
    });

    // ================= open books =================

    /// <summary>An open book lying on the shelf: leather boards, two pages and the gutter.</summary>
    public static void OpenBook(SKCanvas c, SKRect pages, SKColor leather)
    {
        ShelfBack(c);
        // The board's top lies 30 above the bottom of the pages, for example 510 for StoryPages,
        // so the lower part of the book overlaps the shelf and seems to rest on it.
        ShelfBoard(c, pages.Bottom - 30);
        // SKRect is a struct, so this is a copy: Inflate widens the boards by 18 at each side and
        // 14 at top and bottom while pages keeps its size for PagesOnly.
        var boards = pages;
        boards.Inflate(18, 14);
        Style.Block(c, boards, leather, 10);
        PagesOnly(c, pages);
    }

    /// <summary>Two facing pages with a shaded gutter, filling <paramref name="pages"/>.</summary>
    public static void PagesOnly(SKCanvas c, SKRect pages)
    {
        var left = new SKRect(pages.Left, pages.Top, pages.MidX, pages.Bottom);
        var right = new SKRect(pages.MidX, pages.Top, pages.Right, pages.Bottom);
        StudyArt.Parchment(c, left, shadow: false);
        StudyArt.Parchment(c, right, shadow: false);
        // The gutter is painted after both sheets because it has to cross the seam between them.
        // Its gradient is 80 wide, clear at both ends and darkest on the middle line, and the
        // rectangle has exactly that width, so no hard edge shows.
        using var gutter = new SKPaint { IsAntialias = true };
        gutter.Shader = SKShader.CreateLinearGradient(new SKPoint(pages.MidX - 40, 0), new SKPoint(pages.MidX + 40, 0),
            [SKColors.Transparent, Style.RightWall.PagesOnlyDarkBrown.WithAlpha(90), SKColors.Transparent], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(pages.MidX - 40, pages.Top, pages.MidX + 40, pages.Bottom), gutter);
    }

    /// <summary>Lines of text centred on x, one under the other from y.</summary>
    public static void Lines(SKCanvas c, float x, float y, float size, SKColor color, params string[] lines)
    {
        // Lines are spaced at 1.3 times the text size: size 30 gives steps of 39, so six lines
        // from y 170 end at 365. With no lines given, nothing is drawn.
        for (int i = 0; i < lines.Length; i++)
        {
            Style.Text(c, lines[i], x, y + i * size * 1.3f, size, color);
        }
    }

    /// <summary>
    /// Shared by the storybook and the open magic book, so a change here moves the contents of
    /// both.
    /// </summary>
    public static readonly SKRect StoryPages = new(40, 40, 660, 540);

    public static readonly Picture Bookopen1 = StudyArt.CellPic("BOOKOPEN1", c =>
    {
        OpenBook(c, StoryPages, Style.RightWall.Red);
        // The centres of the two pages lie a quarter of the width in from each side: with a width
        // of 620 that is x 195 and x 505.
        float lx = StoryPages.Left + StoryPages.Width / 4, rx = StoryPages.Right - StoryPages.Width / 4;
        Style.Text(c, "Chapter VII", lx, 100, 32, Style.RightWall.Red, bold: true);
        Lines(c, lx, 170, 30, Style.Ink, "The paper", "in the little", "casket makes", "good tinder:", "it catches at", "the first spark.");
        // The casket, its lid up, a curl of paper and a flame.
        var casket = new SKRect(rx - 100, 300, rx + 100, 420);
        Style.Block(c, casket, Style.WoodDark, 8);
        Style.Block(c, new SKRect(casket.Left + 14, casket.Top + 30, casket.Right - 14, casket.Top + 46), Style.Brass, 3, shadow: false);
        using (var lid = Draw.Path(b =>
        {
            // The lid is a slanted four-sided shape: its lower edge matches the top of the casket,
            // its upper edge is 70 higher and shifted 20 to the right, which makes it look tipped
            // open.
            b.MoveTo(casket.Left, casket.Top);
            b.LineTo(casket.Left + 20, casket.Top - 70);
            b.LineTo(casket.Right + 20, casket.Top - 70);
            b.LineTo(casket.Right, casket.Top);
            b.Close();
        }))
        {
            using var p = Style.Fill(Style.Darken(Style.WoodDark, 0.15f));
            c.DrawPath(lid, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(lid, e);
        }
        // The sheet reaches 4 units below the casket's rim and is painted after casket and lid, so
        // it seems to stick out of the box. The flame's x, rx - 10, is the middle of this sheet.
        var paper = new SKRect(rx - 40, casket.Top - 60, rx + 20, casket.Top + 4);
        StudyArt.Parchment(c, paper, shadow: false);
        StudyArt.Flame(c, rx - 10, paper.Top + 4, 70);
        Style.Text(c, "- 7 -", rx, 500, 26, Style.InkSoft);
    });

    // ================= BOOKOPEN2: the picture book =================

    public static readonly SKRect PictureSpread = new(40, 44, 660, 536);
    /// <summary>
    /// In view coordinates, while PictureBookPage draws the corner in the spread's own coordinates
    /// from this width and height only. The two agree because this rectangle shares its bottom
    /// right corner with PictureSpread: local 520,392 plus the offset 40,44 gives 560,436.
    /// </summary>
    public static readonly SKRect PageNext = new(560, 436, 660, 536);
    /// <summary>
    /// Shares its bottom left corner with PictureSpread for the same reason; moved elsewhere, it
    /// would no longer lie over the corner that is drawn.
    /// </summary>
    public static readonly SKRect PagePrev = new(40, 436, 140, 536);

    /// <summary>The page of the picture book that shows the fence.</summary>
    public const int FencePage = 6;

    /// <summary>The fence's six posts, left to right: how many knots each one has.</summary>
    public static readonly int[] FenceKnots = [2, 1, 2, 3, 1, 3];

    /// <summary>
    /// Holds the green boards and the shelf but no pages, since the pages change with the spread
    /// and come from PictureBookPage. The margins and the shelf height repeat those of OpenBook, so
    /// both open books sit alike.
    /// </summary>
    public static readonly Picture Bookopen2 = StudyArt.CellPic("BOOKOPEN2", c =>
    {
        ShelfBack(c);
        ShelfBoard(c, PictureSpread.Bottom - 30);
        var boards = PictureSpread;
        boards.Inflate(18, 14);
        Style.Block(c, boards, Style.RightWall.Green, 10);
    });

    /// <summary>Spread <paramref name="k"/> of the picture book (0 to 9), with the page corners to turn.</summary>
    public static Picture PictureBookPage(int k) =>
        new($"Book1_{k}", PictureSpread.Width, PictureSpread.Height, c =>
        {
            var r = new SKRect(0, 0, PictureSpread.Width, PictureSpread.Height);
            // Cuts off whatever a spread draws beyond the paper, so it cannot spill over the
            // boards.
            c.ClipRect(r);
            PagesOnly(c, r);
            var left = new SKRect(0, 0, r.MidX, r.Bottom);
            var right = new SKRect(r.MidX, 0, r.Right, r.Bottom);
            Spreads[k](c, left, right);
            // Each spread holds two pages, counted from 1: k = 0 prints 1 and 2, k = 9 prints 19
            // and 20. Numbers and corners come after the spread's drawing, so they stay on top of
            // it.
            Style.Text(c, (k * 2 + 1).ToString(CultureInfo.InvariantCulture), left.MidX, r.Bottom - 26, 22, Style.InkSoft);
            Style.Text(c, (k * 2 + 2).ToString(CultureInfo.InvariantCulture), right.MidX, r.Bottom - 26, 22, Style.InkSoft);
            // Both corners are drawn on every spread, the first and the last included.
            Corner(c, new SKRect(r.Right - PageNext.Width, r.Bottom - PageNext.Height, r.Right, r.Bottom), next: true);
            Corner(c, new SKRect(0, r.Bottom - PagePrev.Height, PagePrev.Width, r.Bottom), next: false);
        });

    /// <summary>A turned-up page corner with an arrow, the place to touch to turn the page.</summary>
    private static void Corner(SKCanvas c, SKRect r, bool next)
    {
        using var fold = Draw.Path(b =>
        {
            // The fold is a right-angled triangle in the outer bottom corner. It starts 20 inside
            // the square on two sides, so a 100 by 100 square gives legs of 80.
            if (next)
            {
                b.MoveTo(r.Right, r.Top + 20);
                b.LineTo(r.Right, r.Bottom);
                b.LineTo(r.Left + 20, r.Bottom);
                b.Close();
            }
            else
            {
                b.MoveTo(r.Left, r.Top + 20);
                b.LineTo(r.Left, r.Bottom);
                b.LineTo(r.Right - 20, r.Bottom);
                b.Close();
            }
        });
        using (var p = Style.Fill(Style.RightWall.LightAmber))
        {
            c.DrawPath(fold, p);
        }
        using (var e = Style.Line(Style.InkSoft, 2))
        {
            c.DrawPath(fold, e);
        }
        // d mirrors the arrow: the tip lies at ax + 12 for next and ax - 12 for previous, with the
        // flat side opposite, so one path serves both directions.
        float ax = next ? r.Right - 26 : r.Left + 26, ay = r.Bottom - 26, d = next ? 1 : -1;
        using var arrow = Draw.Path(b =>
        {
            b.MoveTo(ax - d * 12, ay - 14);
            b.LineTo(ax + d * 12, ay);
            b.LineTo(ax - d * 12, ay + 14);
            b.Close();
        });
        using var ink = Style.Fill(Style.RightWall.Green);
        c.DrawPath(arrow, ink);
    }

    /// <summary>
    /// Draws one spread. The two rectangles are the halves of the spread in its own coordinates,
    /// and they meet at the gutter, which the fence spread relies on when it joins them.
    /// </summary>
    private delegate void SpreadDraw(SKCanvas c, SKRect left, SKRect right);

    /// <summary>
    /// The order is the reading order of the book, and PictureBookPage picks an entry by position.
    /// The page range it documents and FencePage both depend on this list.
    /// </summary>
    private static readonly SpreadDraw[] Spreads =
    [
        (c, l, r) =>
        {
            var green = Style.RightWall.Green;
            for (int i = 0; i < 4; i++)
            {
                Style.Text(c, new[] { "The", "Alchemist's", "Picture", "Book" }[i], l.MidX, l.Top + 120 + i * 44, 34, green, bold: true);
            }
            // An alembic: a round flask with its long bent neck.
            using (var glass = Style.Line(Style.RightWall.Glass, 14))
            {
                // The neck is drawn before the flask, so the round body is painted over the end
                // where they join.
                c.DrawLine(r.MidX + 20, r.MidY - 70, r.MidX + 100, r.MidY - 120, glass);
            }
            Style.Ball(c, r.MidX - 10, r.MidY, 80, 80, Style.RightWall.LightCyan, shadow: true);
            using (var liquid = Style.Fill(Style.Green.WithAlpha(200)))
            {
                // At alpha 200 of 255 the liquid lets a little of the flask behind it show
                // through.
                c.DrawOval(new SKRect(r.MidX - 70, r.MidY + 10, r.MidX + 50, r.MidY + 70), liquid);
            }
            Style.Block(c, new SKRect(r.MidX - 26, r.MidY - 110, r.MidX + 6, r.MidY - 70), Style.RightWall.LightCyan, 4, shadow: false);
        },
        (c, l, r) =>
        {
            TowerPicture(c, l);
            Lines(c, r.MidX, r.Top + 130, 30, Style.Ink, "Once an", "alchemist lived", "at the foot of", "a stone tower.");
        },
        (c, l, r) =>
        {
            float cy = l.MidY - 20;
            Style.Orb(c, l.MidX - 80, cy, 36, Style.Red);
            Style.Orb(c, l.MidX, cy - 50, 36, Style.Blue);
            Style.Orb(c, l.MidX + 80, cy, 36, Style.Yellow);
            Lines(c, r.MidX, r.Top + 130, 30, Style.Ink, "He made", "three orbs:", "fire, water", "and earth.");
        },
        (c, l, r) =>
        {
            StudyArt.Pot(c, l.MidX, l.MidY + 100, 170, 130, Style.RightWall.Blue);
            RightWallArt.Soil(c, l.MidX, l.MidY - 30, 170);
            // Pot, soil, orb is the order from back to front: the orb must come last or the soil
            // would cover it.
            Style.Orb(c, l.MidX, l.MidY - 50, 34, Style.Red);
            Lines(c, r.MidX, r.Top + 150, 30, Style.Ink, "Fire he hid", "among his", "flowers.");
        },
        (c, l, r) =>
        {
            var hollow = new SKRect(l.MidX - 110, l.MidY - 90, l.MidX + 110, l.MidY + 90);
            using (var p = Style.Fill(Style.StoneDark))
            {
                c.DrawRect(hollow, p);
            }
            using (var p = Style.Fill(Style.RightWall.DeepGrey))
            {
                c.DrawOval(new SKRect(hollow.Left + 30, hollow.Top + 30, hollow.Right - 30, hollow.Bottom - 30), p);
            }
            Style.Orb(c, l.MidX, l.MidY + 10, 34, Style.Blue);
            Lines(c, r.MidX, r.Top + 150, 30, Style.Ink, "Water he hid", "deep in", "the tower.");
        },
        (c, l, r) =>
        {
            // The yellow orb goes down before the bars so that it appears behind the grate.
            Style.Orb(c, l.MidX, l.MidY, 38, Style.Yellow);
            using (var bar = Style.Line(Style.Iron, 10))
            {
                // Five bars, 36 apart, from 72 left of the middle to 72 right of it; the crossbar
                // along their top reaches 100 to each side.
                for (int i = -2; i <= 2; i++)
                {
                    c.DrawLine(l.MidX + i * 36, l.MidY - 110, l.MidX + i * 36, l.MidY + 110, bar);
                }
                c.DrawLine(l.MidX - 100, l.MidY - 110, l.MidX + 100, l.MidY - 110, bar);
            }
            // The water orb above the grating: it is water that lifts this one, not fire.
            Style.Orb(c, l.MidX - 96, l.MidY - 150, 22, Style.Blue);
            using (var lift = Style.Line(Style.Blue, 4))
            {
                c.DrawLine(l.MidX - 70, l.MidY - 146, l.MidX - 40, l.MidY - 126, lift);
            }
            Lines(c, r.MidX, r.Top + 130, 30, Style.Ink, "Earth waits", "deep in the tower,", "behind the grate", "that water lifts.");
        },
        (c, l, r) =>
        {
            // The fence needs the full width, so both pages are joined into one rectangle and the
            // picture runs across the gutter.
            var all = new SKRect(l.Left, l.Top, r.Right, r.Bottom);
            Style.Text(c, "His garden fence", all.MidX, all.Top + 62, 34, Style.RightWall.Green, bold: true);
            using (var grass = Style.Fill(Style.Leaf))
            {
                // The grass is laid first so that the fence stands in front of it.
                c.DrawRect(new SKRect(all.Left + 30, all.MidY + 72, all.Right - 30, all.MidY + 90), grass);
            }
            Fence.DrawFence(c, new SKRect(all.Left + 40, all.MidY - 120, all.Right - 40, all.MidY + 130), FenceKnots);
            Style.Text(c, "Count the knots on every post", all.MidX, all.Bottom - 72, 28, Style.Ink);
        },
        (c, l, r) =>
        {
            var slab = new SKRect(l.MidX - 120, l.MidY - 110, l.MidX + 120, l.MidY + 110);
            Style.Block(c, slab, Style.Stone, 14);
            for (int i = 0; i < 6; i++)
            {
                // Column is i % 3 and row is i / 3: hole 4 falls in column 1, row 1, at 120,150
                // from the slab's corner. The steps of 70 and 80 leave equal margins on opposite
                // sides of the 240 by 220 slab.
                float x = slab.Left + 50 + (i % 3) * 70, y = slab.Top + 70 + (i / 3) * 80;
                using var hole = Style.Fill(Style.StoneDark);
                c.DrawCircle(x, y, 22, hole);
            }
            Lines(c, r.MidX, r.Top + 130, 30, Style.Ink, "The stone", "tablet waits", "for the orbs.");
        },
        (c, l, r) =>
        {
            using (var trunk = Style.Fill(Style.WoodDark))
            {
                c.DrawRect(new SKRect(l.MidX - 18, l.MidY, l.MidX + 18, l.MidY + 140), trunk);
            }
            // The crown covers the top of the trunk, and the fruit follows so that it lies on the
            // leaves.
            Style.Ball(c, l.MidX, l.MidY - 30, 120, 100, Style.Leaf);
            Style.Ball(c, l.MidX - 50, l.MidY - 40, 16, 16, Style.Red, shadow: false);
            Style.Ball(c, l.MidX + 40, l.MidY - 70, 14, 18, Style.Yellow, shadow: false);
            Style.Ball(c, l.MidX + 20, l.MidY + 10, 16, 16, Style.Red, shadow: false);
            Lines(c, r.MidX, r.Top + 150, 30, Style.Ink, "And the tree", "keeps the key", "of the door.");
        },
        (c, l, r) =>
        {
            var door = new SKRect(l.MidX - 80, l.MidY - 130, l.MidX + 80, l.MidY + 130);
            using (var light = Style.Fill(Style.RightWall.Light))
            {
                c.DrawRect(door, light);
            }
            // The door leaf is a narrow upright board beside the opening, so the doorway reads as
            // standing open with light in it.
            StudyArt.Board(c, new SKRect(door.Left - 40, door.Top, door.Left, door.Bottom), Style.Wood, 3, vertical: true);
            using (var e = Style.Line(Style.Ink))
            {
                c.DrawRect(door, e);
            }
            Style.Text(c, "The End", r.MidX, r.MidY - 20, 44, Style.RightWall.Green, bold: true);
        },
    ];

    /// <summary>A little drawing of the study at the foot of the stone tower.</summary>
    private static void TowerPicture(SKCanvas c, SKRect page)
    {
        float cx = page.MidX, ground = page.MidY + 120;
        var tower = new SKRect(cx - 10, page.Top + 70, cx + 80, ground);
        Style.Block(c, tower, Style.Stone, 4);
        using (var joint = Style.Line(Style.StoneDark, 2))
        {
            // Joints start 30 below the top and stop before the ground line, so none is drawn on
            // the grass.
            for (float y = tower.Top + 30; y < ground; y += 30)
            {
                c.DrawLine(tower.Left, y, tower.Right, y, joint);
            }
        }
        using (var merlon = Style.Fill(Style.Stone))
        {
            for (int i = 0; i < 3; i++)
            {
                // Each merlon is 18 wide with a gap of 18. The third spans 72 to 90, flush with
                // the right edge of the 90 wide tower; another tower width needs another step.
                c.DrawRect(new SKRect(tower.Left + i * 36, tower.Top - 18, tower.Left + i * 36 + 18, tower.Top), merlon);
            }
        }
        // The right wall of the house is the left edge of the tower, so they touch. The roof
        // therefore overhangs by 14 on the free side but only 6 on the tower side, where it is
        // painted over the stone.
        var house = new SKRect(cx - 120, ground - 100, cx - 10, ground);
        Style.Block(c, house, Style.Plaster, 4);
        using (var roof = Draw.Path(b =>
        {
            b.MoveTo(house.Left - 14, house.Top);
            b.LineTo(house.MidX, house.Top - 60);
            b.LineTo(house.Right + 6, house.Top);
            b.Close();
        }))
        {
            using var p = Style.Fill(Style.Red);
            c.DrawPath(roof, p);
            using var e = Style.Line(Style.Ink);
            c.DrawPath(roof, e);
        }
        using (var win = Style.Fill(Style.Glow))
        {
            c.DrawRect(new SKRect(house.MidX - 16, house.Top + 26, house.MidX + 16, house.Top + 56), win);
            c.DrawRect(new SKRect(tower.MidX - 10, tower.Top + 40, tower.MidX + 10, tower.Top + 70), win);
        }
        using var grass = Style.Line(Style.Leaf, 6);
        // Drawn last, so the grass covers the foot of both buildings.
        c.DrawLine(page.Left + 30, ground, page.Right - 30, ground, grass);
    }

    // ================= the magic book =================

    public static readonly SKRect MagicClose = new(125, 64, 575, 535);

    /// <summary>
    /// Spans the middle of the cover, 40 in from each side and 70 above and below its centre, so it
    /// follows MagicClose.
    /// </summary>
    public static SKRect MagicSocketArea => new(MagicClose.Left + 40, MagicClose.MidY - 70, MagicClose.Right - 40, MagicClose.MidY + 70);

    /// <summary>The square of the close-up's socket <paramref name="i"/>, for the set gem.</summary>
    public static SKRect MagicGem(int i)
    {
        // SocketCentre is given the same cover rectangle as MagicBookCover in the two closed
        // views, which keeps the gem aligned with the socket of the painted book.
        var p = SocketCentre(MagicClose, i);
        return new SKRect(p.X - 86, p.Y - 86, p.X + 86, p.Y + 86);
    }

    /// <summary>An emerald set in socket <paramref name="i"/> of the magic book's close-up.</summary>
    public static Picture MagicGemPic(string name, int i)
    {
        var r = MagicGem(i);
        // The socket shows the gem that went in: socket 0 the step-cut emerald (item 1), socket 1 the drop-shaped one (item 2).
        return StudyArt.Piece(name, r, c => ItemArt.DrawItemAt(c, i + 1, r.MidX, r.MidY, 104));
    }

    /// <summary>
    /// The sockets are painted empty here; MagicGemPic supplies each gem as a separate piece.
    /// </summary>
    public static readonly Picture Magiabook = StudyArt.CellPic("MAGIABOOK", c =>
    {
        ShelfBack(c);
        ShelfBoard(c, MagicClose.Bottom);
        MagicBookCover(c, MagicClose, gemsSet: false, glowing: false);
        StudyArt.Vignette(c, 90);
    });

    /// <summary>
    /// Here both gems and the glow belong to the cover itself, so this view needs no gem pieces.
    /// </summary>
    public static readonly Picture Magiabook2 = StudyArt.CellPic("MAGIABOOK2", c =>
    {
        ShelfBack(c);
        using (var dim = Style.Fill(Style.RightWall.Dim.WithAlpha(90)))
        {
            // The dimming comes before the shelf board and the book, so only the back boards grow
            // darker and the glowing cover keeps its full colour.
            c.DrawRect(0, 0, W, H, dim);
        }
        ShelfBoard(c, MagicClose.Bottom);
        MagicBookCover(c, MagicClose, gemsSet: true, glowing: true);
        // Light seeping from between the pages.
        using var seep = Style.Line(Style.RightWall.Seep.WithAlpha(220), 5);
        seep.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        // Runs 2 inside the right edge of the cover and stops 20 short of top and bottom. It
        // follows the cover, which would otherwise hide it.
        c.DrawLine(MagicClose.Right - 2, MagicClose.Top + 20, MagicClose.Right - 2, MagicClose.Bottom - 20, seep);
    });

    /// <summary>The lighting order of the four torches, as the magic book shows it.</summary>
    public static readonly int[] TorchOrder = [1, 4, 2, 3];

    public static readonly Picture Magiabookopen = StudyArt.CellPic("MAGIABOOKOPEN", c =>
    {
        OpenBook(c, StoryPages, Style.Study.Purple);
        var ink = Style.RightWall.DarkViolet;
        Style.Text(c, "The four flames", W / 2, 84, 34, ink, bold: true);
        Style.Text(c, "Light the torches in this order:", W / 2, 128, 28, Style.Ink);
        // The order, torch by torch.
        string order = string.Join("  →  ", TorchOrder.Select(t => t.ToString(CultureInfo.InvariantCulture)));
        Style.Text(c, order, W / 2, 176, 40, Style.RightWall.MagiabookopenBrown, bold: true);
        string[] place = ["1st", "2nd", "3rd", "4th"];
        for (int t = 1; t <= 4; t++)
        {
            // Centres each torch in its quarter of the spread: with a width of 620 the four stand
            // at x 117.5, 272.5, 427.5 and 582.5.
            float x = StoryPages.Left + StoryPages.Width * (t - 0.5f) / 4;
            StudyArt.Torch(c, x, 396, 150, lit: true);
            // Turns the order round, from torch number to turn: torch 3 is found at index 3 and
            // gets the badge 4th. A torch missing from TorchOrder would give -1, and the lookup in
            // place would throw.
            int when = Array.IndexOf(TorchOrder, t);
            var badge = new SKRect(x - 42, 214, x + 42, 254);
            Style.Block(c, badge, Style.RightWall.MagiabookopenBrown, 10, shadow: false);
            Style.Text(c, place[when], x, badge.MidY, 28, Style.Paper, bold: true);
            Style.Ball(c, x, 500, 26, 26, Style.Paper, shadow: false);
            Style.Text(c, t.ToString(CultureInfo.InvariantCulture), x, 500, 32, ink, bold: true);
        }
    });
}
