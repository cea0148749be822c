using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;
using SkiaSharp;

namespace EscapeRoom.Desktop;

internal enum AdvertKind { Banner, Interstitial }

/// <summary>
/// The desktop's advertising service: cards for the studio's other titles, drawn by the game
/// itself, no network. A banner is a strip across the top (or bottom) of the canvas and shows
/// once it has loaded, as a real banner does; an interstitial covers the whole canvas, takes
/// every touch while it is open and closes with its close button. Their "PLAY" and "Play it free"
/// open the title's configured store page through the link opener; a title without a link shows
/// no such button.
/// </summary>
internal sealed class InHouseAds(OtherTitle[] titles) : IAdService, IOverlay
{
    public const float BannerHeight = 70;

    /// <summary>The close button of an open interstitial, in canvas units.</summary>
    public static readonly Box CloseButton = new(Canvas.Width / 2 - 34, Canvas.Height / 2 - 34, 48, 48);

    /// <summary>The card's "Play it free" button, in canvas units.</summary>
    public static readonly Box CardPlayButton = FromTopLeft(OtherTitle.CardPlay);

    private readonly List<Advert> adverts = [];
    private int nextTitle;

    public InHouseAds()
        : this(OtherTitle.All)
    {
    }

    /// <summary>Opens a title's store page (the game's link opener, which checks the address and tells of a failure).</summary>
    public Action<string>? OpenLink { get; set; }

    /// <summary>The banner's "PLAY" button, in canvas units.</summary>
    public static Box BannerPlayButton(AdPosition position)
    {
        var strip = BannerBox(position);
        var r = OtherTitle.BannerPlay;
        return new Box(strip.Left + r.MidX, strip.Top - r.MidY, r.Width, r.Height);
    }

    private static Box FromTopLeft(SKRect r)
    {
        var c = Canvas.FromTopLeft(r.MidX, r.MidY);
        return new Box(c.X, c.Y, r.Width, r.Height);
    }

    public IReadOnlyList<Advert> Adverts => adverts;

    /// <summary>
    /// Pictures that may be drawn soon, each at its own size: the card of every loaded
    /// interstitial, every banner, and the banner and card of the title the next advert will show.
    /// </summary>
    public IEnumerable<Picture> Upcoming
    {
        get
        {
            foreach (var a in adverts)
            {
                if (a.Destroyed)
                {
                    continue;
                }
                yield return a.Kind == AdvertKind.Banner ? a.Title.Banner : a.Title.Interstitial;
            }
            var next = titles[nextTitle % titles.Length];
            yield return next.Banner;
            yield return next.Interstitial;
        }
    }

    public IAd CreateBanner(string unitId, AdSize size, AdPosition position) => Add(AdvertKind.Banner, unitId, position);

    public IAd CreateInterstitial(string unitId) => Add(AdvertKind.Interstitial, unitId, AdPosition.Top);

    /// <summary>The interstitial now covering the canvas, if any.</summary>
    public Advert? OpenInterstitial
    {
        get
        {
            for (int i = adverts.Count - 1; i >= 0; i--)
            {
                if (adverts[i] is { Kind: AdvertKind.Interstitial, IsOpen: true } a)
                {
                    return a;
                }
            }
            return null;
        }
    }

    public static Box BannerBox(AdPosition position) => position == AdPosition.Bottom
        ? new Box(0, -Canvas.Height / 2 + BannerHeight / 2, Canvas.Width, BannerHeight)
        : new Box(0, Canvas.Height / 2 - BannerHeight / 2, Canvas.Width, BannerHeight);

    /// <summary>Sees a touch before the scene does: an open interstitial takes all, a shown banner its own strip.</summary>
    public bool TakeTouch(Vec2 p)
    {
        if (OpenInterstitial is { } open)
        {
            if (CloseButton.Contains(p))
            {
                open.Close();
            }
            else if (open.Title.HasLink && CardPlayButton.Contains(p))
            {
                OpenLink?.Invoke(open.Title.Link);
            }
            return true;
        }
        if (PlayOnBanner(p) is { } title)
        {
            OpenLink?.Invoke(title.Link);
        }
        return OnBanner(p);
    }

    /// <summary>Sees a key before the scene does: an open interstitial closes on Escape and takes every other key.</summary>
    public bool TakeKey(string name)
    {
        if (OpenInterstitial is not { } open)
        {
            return false;
        }
        if (name == "Escape")
        {
            open.Close();
        }
        return true;
    }

    /// <summary>Whether an advert lies over the point, so that the scene beneath cannot be touched there.</summary>
    public bool Covers(Vec2 p) => OpenInterstitial is not null || OnBanner(p);

    /// <summary>Whether the point is on something of an advert that reacts (the close button, a play button).</summary>
    public bool IsOverButton(Vec2 p) => OpenInterstitial is { } open
        ? CloseButton.Contains(p) || (open.Title.HasLink && CardPlayButton.Contains(p))
        : PlayOnBanner(p) is not null;

    private OtherTitle? PlayOnBanner(Vec2 p)
    {
        foreach (var a in adverts)
        {
            if (a.IsVisibleBanner && a.Title.HasLink && BannerPlayButton(a.Position).Contains(p))
            {
                return a.Title;
            }
        }
        return null;
    }

    public void Draw(Renderer r)
    {
        foreach (var a in adverts)
        {
            if (a.IsVisibleBanner)
            {
                r.DrawPicture(a.Title.Banner, BannerBox(a.Position));
            }
        }
        if (OpenInterstitial is { } open)
        {
            r.DrawPicture(open.Title.Interstitial, new Box(0, 0, Canvas.Width, Canvas.Height));
        }
    }

    private bool OnBanner(Vec2 p)
    {
        foreach (var a in adverts)
        {
            if (a.IsVisibleBanner && BannerBox(a.Position).Contains(p))
            {
                return true;
            }
        }
        return false;
    }

    private Advert Add(AdvertKind kind, string unitId, AdPosition position)
    {
        var title = titles[nextTitle++ % titles.Length];
        var a = new Advert(kind, unitId, position, title);
        adverts.Add(a);
        return a;
    }
}

/// <summary>One banner or interstitial of the in-house service.</summary>
internal sealed class Advert : IAd
{
    internal Advert(AdvertKind kind, string unitId, AdPosition position, OtherTitle title)
    {
        Kind = kind;
        UnitId = unitId;
        Position = position;
        Title = title;
    }

    public AdvertKind Kind { get; }
    public string UnitId { get; }
    public AdPosition Position { get; }
    internal OtherTitle Title { get; }
    public bool Loaded { get; private set; }
    public bool Destroyed { get; private set; }
    public bool IsOpen { get; private set; }

    public bool IsVisibleBanner => Kind == AdvertKind.Banner && Loaded && !Destroyed;

    /// <summary>In-house cards need no fetching: loading finishes at once.</summary>
    public void LoadAd(AdRequest request)
    {
        if (!Destroyed)
        {
            Loaded = true;
        }
    }

    /// <summary>A banner shows as soon as it has loaded; an interstitial opens when it has loaded.</summary>
    public void Show()
    {
        if (Kind == AdvertKind.Interstitial && Loaded && !Destroyed)
        {
            IsOpen = true;
        }
    }

    public void Destroy()
    {
        Destroyed = true;
        IsOpen = false;
    }

    /// <summary>An interstitial is shown once; showing it again needs a new load.</summary>
    internal void Close()
    {
        IsOpen = false;
        Loaded = false;
    }
}

/// <summary>One of the studio's other games, with its banner and its full-canvas card.</summary>
internal sealed class OtherTitle
{
    public static readonly OtherTitle[] All = WithLinks(BuildSettings.LighthouseLink, BuildSettings.ClockmakerLink, BuildSettings.GreenhouseLink);

    /// <summary>Where the play buttons lie on their pictures (top-left origin).</summary>
    public static readonly SKRect BannerPlay = new(362, 20, 436, 50);
    public static readonly SKRect CardPlay = new(95, 590, 355, 650);

    /// <summary>The three titles with these store pages ("" for none).</summary>
    public static OtherTitle[] WithLinks(string lighthouse, string clockmaker, string greenhouse) =>
    [
        new("The Lighthouse Keeper", "Climb the tower, light the lamp, get out.",
            new SKColor(0x2f, 0x5d, 0x7c), new SKColor(0xf4, 0xc4, 0x5a), Lighthouse, lighthouse),
        new("The Clockmaker's Attic", "Every gear hides a secret.",
            new SKColor(0x6e, 0x45, 0x2a), new SKColor(0xe8, 0xb8, 0x6a), Clock, clockmaker),
        new("Greenhouse Getaway", "Grow your way out of the glasshouse.",
            new SKColor(0x3d, 0x6b, 0x3f), new SKColor(0xd6, 0xe8, 0x8a), Leaf, greenhouse),
    ];

    private OtherTitle(string name, string tagline, SKColor colour, SKColor accent, Action<SKCanvas, SKRect, SKColor> icon, string link)
    {
        Name = name;
        Link = link.Trim();
        bool play = HasLink;
        Banner = new Picture("Ad banner: " + name, Canvas.Width, InHouseAds.BannerHeight, c => DrawBanner(c, name, tagline, colour, accent, icon, play));
        Interstitial = new Picture("Ad card: " + name, Canvas.Width, Canvas.Height, c => DrawCard(c, name, tagline, colour, accent, icon, play));
    }

    public string Name { get; }

    /// <summary>The title's store page, or "" when none is configured.</summary>
    public string Link { get; }

    public bool HasLink => Link.Length > 0;
    public Picture Banner { get; }
    public Picture Interstitial { get; }

    private static void DrawBanner(SKCanvas c, string name, string tagline, SKColor colour, SKColor accent, Action<SKCanvas, SKRect, SKColor> icon, bool play)
    {
        float w = Canvas.Width, h = InHouseAds.BannerHeight;
        using var bg = Draw.Fill(colour);
        bg.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [Lighter(colour, 0.12f), Darker(colour, 0.25f)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(new SKRect(3, 3, w - 3, h - 3), 12, 12, bg);
        using var tile = Draw.Fill(Darker(colour, 0.35f));
        var iconBox = new SKRect(14, 9, 66, 61);
        c.DrawRoundRect(iconBox, 10, 10, tile);
        icon(c, iconBox, accent);
        TextLeft(c, name, 78, 31, 18, Style.Paper, bold: true);
        TextLeft(c, tagline, 78, 51, 12, Style.Paper.WithAlpha(210), bold: false);
        if (play)
        {
            using var pill = Draw.Fill(accent);
            c.DrawRoundRect(BannerPlay, 15, 15, pill);
            Draw.Text(c, "PLAY", BannerPlay.MidX, BannerPlay.MidY, 14, Style.Ink, bold: true);
        }
        AdBadge(c, 6, 5);
    }

    private static void DrawCard(SKCanvas c, string name, string tagline, SKColor colour, SKColor accent, Action<SKCanvas, SKRect, SKColor> icon, bool play)
    {
        float w = Canvas.Width, h = Canvas.Height;
        using var shade = Draw.Fill(new SKColor(0x14, 0x10, 0x0e));
        c.DrawRect(0, 0, w, h, shade);
        var card = new SKRect(24, 84, w - 24, h - 60);
        using var cardPaint = Draw.Fill(colour);
        cardPaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom),
            [Lighter(colour, 0.15f), Darker(colour, 0.3f)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(card, 26, 26, cardPaint);
        AdBadge(c, card.Left + 16, card.Top + 16);

        var iconBox = new SKRect(105, 150, 345, 390);
        using var tile = Draw.Fill(Darker(colour, 0.35f));
        c.DrawRoundRect(iconBox, 36, 36, tile);
        icon(c, iconBox, accent);

        Draw.Text(c, name, w / 2, 448, 28, Style.Paper, bold: true);
        Draw.Text(c, tagline, w / 2, 488, 16, Style.Paper.WithAlpha(220));
        Draw.Text(c, "From the makers of Escape Room", w / 2, 526, 13, Style.Paper.WithAlpha(170));
        if (play)
        {
            using var pill = Draw.Fill(accent);
            c.DrawRoundRect(CardPlay, 30, 30, pill);
            Draw.Text(c, "Play it free", CardPlay.MidX, CardPlay.MidY, 20, Style.Ink, bold: true);
        }

        // The close button, where InHouseAds.CloseButton expects it.
        var cb = CloseButton;
        using var ring = Draw.Fill(Style.Paper);
        c.DrawCircle(cb.X, cb.Y, cb.R, ring);
        using var cross = Draw.Stroke(Style.Ink, 4);
        float k = cb.R * 0.42f;
        c.DrawLine(cb.X - k, cb.Y - k, cb.X + k, cb.Y + k, cross);
        c.DrawLine(cb.X - k, cb.Y + k, cb.X + k, cb.Y - k, cross);
    }

    private static (float X, float Y, float R) CloseButton
    {
        get
        {
            var b = InHouseAds.CloseButton;
            var tl = Platform.Canvas.ToTopLeft(new Vec2(b.CenterX, b.CenterY));
            return (tl.X, tl.Y, b.Width / 2 - 2);
        }
    }

    private static void AdBadge(SKCanvas c, float x, float y)
    {
        using var badge = Draw.Fill(new SKColor(0xf6, 0xec, 0xd9, 235));
        c.DrawRoundRect(new SKRect(x, y, x + 24, y + 14), 4, 4, badge);
        Draw.Text(c, "AD", x + 12, y + 7, 9, Style.Ink, bold: true);
    }

    private static void TextLeft(SKCanvas c, string text, float x, float baseline, float size, SKColor color, bool bold)
    {
        using var font = new SKFont(bold ? Fonts.Bold : Fonts.Regular, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var paint = Draw.Fill(color);
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, paint);
    }

    private static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);

    private static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);

    private static void Lighthouse(SKCanvas c, SKRect r, SKColor accent)
    {
        float u = r.Width / 100;
        float x(float v) => r.Left + v * u;
        float y(float v) => r.Top + v * u;
        using var glow = Draw.Fill(accent.WithAlpha(90));
        using var beam = Draw.Path(p =>
        {
            p.MoveTo(x(50), y(26));
            p.LineTo(x(96), y(12));
            p.LineTo(x(96), y(40));
            p.Close();
        });
        c.DrawPath(beam, glow);
        using var white = Draw.Fill(Style.Paper);
        using var red = Draw.Fill(new SKColor(0xc4, 0x4b, 0x3c));
        using var tower = Draw.Path(p =>
        {
            p.MoveTo(x(40), y(34));
            p.LineTo(x(60), y(34));
            p.LineTo(x(68), y(88));
            p.LineTo(x(32), y(88));
            p.Close();
        });
        c.DrawPath(tower, white);
        c.Save();
        c.ClipPath(tower, antialias: true);
        c.DrawRect(x(20), y(48), 60 * u, 10 * u, red);
        c.DrawRect(x(20), y(68), 60 * u, 10 * u, red);
        c.Restore();
        using var lamp = Draw.Fill(accent);
        c.DrawRect(x(42), y(20), 16 * u, 14 * u, lamp);
        using var roof = Draw.Path(p =>
        {
            p.MoveTo(x(38), y(21));
            p.LineTo(x(50), y(10));
            p.LineTo(x(62), y(21));
            p.Close();
        });
        c.DrawPath(roof, red);
        using var sea = Draw.Fill(new SKColor(0x9c, 0xc8, 0xdc));
        c.DrawRoundRect(new SKRect(x(14), y(86), x(86), y(92)), 3 * u, 3 * u, sea);
    }

    private static void Clock(SKCanvas c, SKRect r, SKColor accent)
    {
        float cx = r.MidX, cy = r.MidY, rad = r.Width * 0.34f;
        using var gear = Draw.Fill(accent);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            c.DrawCircle(cx + MathF.Cos(a) * rad * 1.08f, cy + MathF.Sin(a) * rad * 1.08f, rad * 0.14f, gear);
        }
        c.DrawCircle(cx, cy, rad, gear);
        using var face = Draw.Fill(Style.Paper);
        c.DrawCircle(cx, cy, rad * 0.8f, face);
        using var hand = Draw.Stroke(Style.Ink, rad * 0.09f);
        c.DrawLine(cx, cy, cx, cy - rad * 0.6f, hand);
        c.DrawLine(cx, cy, cx + rad * 0.42f, cy + rad * 0.18f, hand);
        using var pin = Draw.Fill(Style.Ink);
        c.DrawCircle(cx, cy, rad * 0.08f, pin);
    }

    private static void Leaf(SKCanvas c, SKRect r, SKColor accent)
    {
        float u = r.Width / 100;
        float x(float v) => r.Left + v * u;
        float y(float v) => r.Top + v * u;
        using var glass = Draw.Stroke(Style.Paper.WithAlpha(200), 3 * u);
        using var house = Draw.Path(p =>
        {
            p.MoveTo(x(16), y(86));
            p.LineTo(x(16), y(44));
            p.LineTo(x(50), y(16));
            p.LineTo(x(84), y(44));
            p.LineTo(x(84), y(86));
            p.Close();
        });
        c.DrawPath(house, glass);
        c.DrawLine(x(50), y(16), x(50), y(86), glass);
        c.DrawLine(x(16), y(60), x(84), y(60), glass);
        using var leaf = Draw.Fill(accent);
        using var shape = Draw.Path(p =>
        {
            p.MoveTo(x(34), y(80));
            p.CubicTo(x(30), y(50), x(52), y(34), x(74), y(34));
            p.CubicTo(x(74), y(60), x(58), y(80), x(34), y(80));
            p.Close();
        });
        c.DrawPath(shape, leaf);
        using var vein = Draw.Stroke(Darker(accent, 0.4f), 2.2f * u);
        c.DrawLine(x(36), y(78), x(66), y(44), vein);
    }
}
