/*
 * Gives drawing code its named SkiaSharp colours as static read-only fields, the shared ones
 * directly on the class and the rest in nested classes by part of the game. A bare name inside a
 * nested class means that class's own field first and the shared one only when the class has none,
 * so Red or Wood can differ by place. Each colour is built from literal bytes in the order red,
 * green, blue and is opaque unless a fourth byte, alpha, follows. No field reads another, so equal
 * values in two groups are separate copies and no order of initialisation matters.
 */
using SkiaSharp;

namespace EscapeRoom.Scenes.Art;

// Every colour of the game's art, each with a name: the shared colours of the house style first,
// then the colours of each part of the game. A picture takes its colours from here; a new colour
// is added here, with a name, in the part it belongs to (or among the shared ones when many use it).
public static partial class Style
{
    // ---- shared by all the art ----

    public static readonly SKColor Ink = new(0x3b, 0x2a, 0x22);
    /// <summary>
    /// Lighter than Ink by 31, 26 and 22 in red, green and blue, so it stays in the same brown
    /// while giving less contrast on Paper or Plaster.
    /// </summary>
    public static readonly SKColor InkSoft = new(0x5a, 0x44, 0x38);
    public static readonly SKColor Plaster = new(0xee, 0xdf, 0xc6);
    /// <summary>
    /// Drops 21, 26 and 32 below Plaster. Blue falls most, so the shaded plaster turns warmer as it
    /// darkens and does not go grey; keep that tilt when either of the two is changed.
    /// </summary>
    public static readonly SKColor PlasterShade = new(0xd9, 0xc5, 0xa6);
    public static readonly SKColor Wallpaper = new(0xc9, 0xa8, 0x86);
    public static readonly SKColor Floor = new(0x8a, 0x5a, 0x3a);
    /// <summary>
    /// About three quarters of Floor in each channel: 138, 90, 58 become 107, 67, 43. Scaling the
    /// channels together keeps the hue, where subtracting one fixed amount would shift it.
    /// </summary>
    public static readonly SKColor FloorDark = new(0x6b, 0x43, 0x2b);
    public static readonly SKColor Wood = new(0xa9, 0x70, 0x45);
    public static readonly SKColor WoodLight = new(0xc8, 0x8f, 0x5c);
    /// <summary>
    /// The dark end of a three-step set. WoodLight lies 31, 31, 23 above Wood, and this one is
    /// roughly two thirds of Wood (169, 112, 69 to 112, 70, 43). Changing Wood alone leaves the
    /// other two where they are, so the steps between them become uneven.
    /// </summary>
    public static readonly SKColor WoodDark = new(0x70, 0x46, 0x2b);
    public static readonly SKColor Stone = new(0x9d, 0x95, 0x8a);
    public static readonly SKColor StoneLight = new(0xbd, 0xb5, 0xa8);
    /// <summary>
    /// The stone set is nearly even in all channels: StoneLight adds 32, 32, 30 to Stone and this
    /// takes away 46, 45, 42. The dark step is the larger one, so shadows on stone read stronger
    /// than highlights.
    /// </summary>
    public static readonly SKColor StoneDark = new(0x6f, 0x68, 0x60);
    /// <summary>
    /// Blue stands 6 above the equal red and green, which makes this a cool grey. Items and Locks
    /// each hold an Iron of their own, and the one in Locks is warm, so a bare Iron inside those
    /// classes gives another grey.
    /// </summary>
    public static readonly SKColor Iron = new(0x4a, 0x4a, 0x50);
    public static readonly SKColor Brass = new(0xd4, 0xa5, 0x3c);
    public static readonly SKColor BrassDark = new(0x9a, 0x72, 0x22);
    public static readonly SKColor Paper = new(0xf7, 0xef, 0xdc);
    /// <summary>
    /// Several groups, such as Study, Locks and Menu, declare their own Red, and so it is with Blue
    /// and Green. Code in Style itself gets this field from a bare Red and has to write Locks.Red
    /// for the other, because members of the enclosing class are found before any names brought in
    /// by a using static directive.
    /// </summary>
    public static readonly SKColor Red = new(0xc8, 0x3e, 0x32);
    public static readonly SKColor Blue = new(0x3d, 0x79, 0xb8);
    public static readonly SKColor Green = new(0x4e, 0x9a, 0x52);
    public static readonly SKColor Yellow = new(0xe8, 0xc1, 0x3a);
    public static readonly SKColor Leaf = new(0x5e, 0x9b, 0x47);
    public static readonly SKColor LeafDark = new(0x3f, 0x6e, 0x30);
    /// <summary>
    /// Held opaque, like the other light colours here. For a fading light, call WithAlpha, which
    /// returns a changed copy and leaves the field as it is, since SKColor is an immutable value.
    /// </summary>
    public static readonly SKColor Glow = new(0xff, 0xe6, 0x9a);
    /// <summary>
    /// A blue night, with blue at 74 against red at 42. Title.Night is a near-black brown (34, 28,
    /// 26), so the two cannot stand in for each other.
    /// </summary>
    public static readonly SKColor Night = new(0x2a, 0x2f, 0x4a);
    public static readonly SKColor Wall = new(0xe9, 0xd8, 0xbc);
    public static readonly SKColor Frame = new(0x2b, 0x24, 0x22);

    /// <summary>The warm dark of drop shadows.</summary>
    public static readonly SKColor ShadowBrown = new(0x20, 0x12, 0x0a);

    /// <summary>The dark that closes in at the edges of a room's interior.</summary>
    public static readonly SKColor InteriorShade = new(0x20, 0x10, 0x08);

    /// <summary>The cool dark at the edges of a stone interior.</summary>
    public static readonly SKColor StoneShade = new(0x10, 0x0c, 0x14);

    /// <summary>The colours of the study's walls, furniture, windows and lights.</summary>
    public static class Study
    {
        /// <summary>
        /// One of three velvets: this and TowerUpper.Velvet both have red 122 and differ only by 5
        /// in green and 2 in blue, while Items.Velvet is lighter with red 138. A change here
        /// reaches neither of the others.
        /// </summary>
        public static readonly SKColor Velvet = new(0x7a, 0x1f, 0x2e);
        public static readonly SKColor CurtainRed = new(0x8e, 0x2b, 0x2b);
        /// <summary>
        /// A cream wax, with the same bytes as LeftWall.CandlePaleAmber. Items.Wax is a strong red
        /// (184, 46, 42), so the name alone does not tell which wax is meant.
        /// </summary>
        public static readonly SKColor Wax = new(0xf3, 0xe6, 0xc4);
        public static readonly SKColor Dusk = new(0x6d, 0x5c, 0x8e);
        public static readonly SKColor Emerald = new(0x2f, 0xa8, 0x6a);
        public static readonly SKColor Purple = new(0x5b, 0x3a, 0x78);
        /// <summary>
        /// LeftWall.Gilt and BackWall.Amber hold these same bytes. They are copies and not
        /// references, so recolouring the gilt in one place leaves the other two unchanged.
        /// </summary>
        public static readonly SKColor Gilt = new(0xc9, 0x9a, 0x3a);
        public static readonly SKColor DarkBlue = new(0x3b, 0x3f, 0x72);
        public static readonly SKColor LightOrange = new(0xe8, 0x9a, 0x6a);
        public static readonly SKColor Hill = new(0x3d, 0x3a, 0x5a);
        public static readonly SKColor Star = new(0xff, 0xf4, 0xd0);
        /// <summary>
        /// Almost a grey: the channels 141, 147, 166 span only 25, where the shared Blue spans 123.
        /// Inside Study the bare name gives this one; write Style.Blue for the strong blue.
        /// </summary>
        public static readonly SKColor Blue = new(0x8d, 0x93, 0xa6);
        public static readonly SKColor DarkGrey = new(0x4d, 0x4a, 0x52);
        public static readonly SKColor Far = new(0x3f, 0x3d, 0x46);
        public static readonly SKColor Sill = new(0x5e, 0x5a, 0x60);
        public static readonly SKColor Orange = new(0xf6, 0x9a, 0x2e);
        public static readonly SKColor Core = new(0xff, 0xe9, 0x8a);
        /// <summary>
        /// Reading Core, Orange and Brown as one range, green falls 233, 154, 74 while red falls
        /// only 255, 246, 180. The colour therefore turns redder as it darkens, and a new step
        /// between them should follow the same curve to fit in.
        /// </summary>
        public static readonly SKColor Brown = new(0xb4, 0x4a, 0x16);
        public static readonly SKColor TorchLightOrange = new(0xff, 0xb0, 0x50);
        public static readonly SKColor DarkBrown = new(0x4a, 0x36, 0x2a);
        public static readonly SKColor Wrap = new(0x2c, 0x20, 0x1a);
        public static readonly SKColor Pane = new(0xff, 0xe0, 0x8a);
        public static readonly SKColor DarkCoolGrey = new(0x3a, 0x3c, 0x48);
        public static readonly SKColor Dim = new(0x10, 0x10, 0x18);
        /// <summary>
        /// This and the next three fields repeat LeftWall's Red, DarkBlue, DarkGreen and DarkBrown
        /// byte for byte, and Purple above equals LeftWall.DarkIndigo. Books that should match in
        /// both groups need an edit in both.
        /// </summary>
        public static readonly SKColor Red = new(0x8e, 0x2f, 0x2f);
        public static readonly SKColor BookColorsDarkBlue = new(0x2f, 0x55, 0x7e);
        public static readonly SKColor DarkGreen = new(0x3e, 0x6b, 0x3a);
        public static readonly SKColor BookColorsDarkBrown = new(0x7a, 0x5a, 0x2a);
        public static readonly SKColor BookColorsBrown = new(0xa8, 0x6a, 0x2e);
        /// <summary>
        /// A separate colour from BookColorsDarkBrown, not a slight variation of it. Its channels
        /// 74, 58, 50 span 24 where those of the other span 80, so it is both darker and much
        /// greyer.
        /// </summary>
        public static readonly SKColor BookColorsDarkBrown2 = new(0x4a, 0x3a, 0x32);
        public static readonly SKColor DarkTeal = new(0x2e, 0x6b, 0x6b);
        public static readonly SKColor RugBrown = new(0xb0, 0x7a, 0x3e);
        public static readonly SKColor Dots = new(0xe3, 0xb8, 0x6a);
        public static readonly SKColor LightAmber = new(0xe6, 0xd3, 0xa8);
        public static readonly SKColor Hole = new(0x1e, 0x14, 0x22);
        public static readonly SKColor DarkViolet = new(0x3a, 0x2a, 0x40);
        public static readonly SKColor Black = new(0x12, 0x0a, 0x14);
        /// <summary>
        /// Brown-black, with red highest at 26, while Hole is violet-black with blue highest at 34.
        /// BackWall.Slot and TowerUpper.Hole have the same bytes as this one.
        /// </summary>
        public static readonly SKColor Hole2 = new(0x1a, 0x12, 0x0e);
        public static readonly SKColor Clay = new(0xc0, 0x65, 0x3c);
    }

    /// <summary>The colours of the front wall, the vase, the tower door and their close-ups.</summary>
    public static class FrontWall
    {
        /// <summary>Colours of the vase, the same in every view that shows it.</summary>
        public static readonly SKColor VaseBlue = new(0x3f, 0x6f, 0xa8);
        public static readonly SKColor VaseCream = new(0xf1, 0xe6, 0xcc);
        public static readonly SKColor BloomBlue = new(0x6f, 0xa8, 0xe6);
        public static readonly SKColor LightSand = new(0xd8, 0xc8, 0xa6);
        /// <summary>
        /// LightSand lowered by 12, 14 and 18. Because blue falls most, it looks a little yellower
        /// as well as darker, much as PlasterShade does beside Plaster.
        /// </summary>
        public static readonly SKColor MizuoriLightSand = new(0xcc, 0xba, 0x94);
        public static readonly SKColor LightAmber = new(0xe6, 0xd8, 0xb8);
        public static readonly SKColor Crack = new(0xa8, 0x94, 0x70);
        public static readonly SKColor WarmGrey = new(0x7a, 0x74, 0x6c);
        public static readonly SKColor DeepGrey = new(0x12, 0x10, 0x14);
        public static readonly SKColor Wall = new(0x3a, 0x36, 0x38);
        /// <summary>
        /// Second step in a run that darkens from Wall through this and Joint to Nose, with red at
        /// 58, 44, 28 and 10. Keep that order when changing one of them, or a joint would stand out
        /// lighter than the surface around it.
        /// </summary>
        public static readonly SKColor Wall2 = new(0x2c, 0x29, 0x2c);
        public static readonly SKColor Joint = new(0x1c, 0x1a, 0x1c);
        public static readonly SKColor Nose = new(0x0a, 0x08, 0x0a);
        /// <summary>
        /// The same warm light as TowerUpper.Warm (255, 200, 112), held twice, once for each group.
        /// </summary>
        public static readonly SKColor StairsDownLightAmber = new(0xff, 0xc8, 0x70);
        public static readonly SKColor Black = new(0x08, 0x06, 0x08);
        /// <summary>
        /// Differs from Black only in blue, 16 against 8, which gives this black a faint blue cast.
        /// TowerUpper.StairWellBlack equals Black and not this one.
        /// </summary>
        public static readonly SKColor TowerDoorOpenBlack = new(0x08, 0x06, 0x10);
        /// <summary>
        /// Darker than the shared Wood (122, 78, 48 against 169, 112, 69). Inside FrontWall the
        /// bare name means this field, so the shared wood has to be written Style.Wood there.
        /// </summary>
        public static readonly SKColor Wood = new(0x7a, 0x4e, 0x30);
        public static readonly SKColor DeepBlue = new(0x1c, 0x24, 0x30);
        public static readonly SKColor PaleBlue = new(0xcf, 0xe6, 0xff);
        public static readonly SKColor PaleAmber = new(0xfd, 0xf6, 0xd8);
        public static readonly SKColor DarkBlue = new(0x1d, 0x3a, 0x6b);
        public static readonly SKColor Light = new(0xff, 0xf0, 0xb8);
        public static readonly SKColor Stem = new(0x5a, 0x42, 0x2a);
        /// <summary>
        /// The numbers of the three leaves do not run by brightness: Leaf1 is the middle tone,
        /// Leaf2 the lightest and Leaf3 the darkest, with red at 154, 184 and 122. All three are
        /// dry browns, unlike the green of the shared Leaf.
        /// </summary>
        public static readonly SKColor Leaf1 = new(0x9a, 0x70, 0x38);
        public static readonly SKColor Leaf2 = new(0xb8, 0x8a, 0x44);
        public static readonly SKColor Leaf3 = new(0x7a, 0x58, 0x30);
        public static readonly SKColor DarkBrown = new(0x4a, 0x34, 0x20);
        public static readonly SKColor Hole = new(0x14, 0x12, 0x16);
        public static readonly SKColor LanternLitLightAmber = new(0xff, 0xd8, 0x90);
        /// <summary>
        /// The bytes 16, 8, 4 come back under other names: LeftWall.Black, RightWall.Under,
        /// TowerLower.Side, TowerUpper.IvyTangleBlack, Inventory.Shade and Hints.Shade. It is
        /// opaque, so a soft shadow needs its alpha set where it is drawn.
        /// </summary>
        public static readonly SKColor Shadow = new(0x10, 0x08, 0x04);
        public static readonly SKColor Amber = new(0xc8, 0xa0, 0x62);
        /// <summary>
        /// Close to three quarters of Amber in each channel: 200, 160, 98 become 154, 120, 72. The
        /// pair stays in one hue, so move both when changing either.
        /// </summary>
        public static readonly SKColor Fray = new(0x9a, 0x78, 0x48);
    }

    /// <summary>The colours of the back wall, the niche, the ladder and the loft.</summary>
    public static class BackWall
    {
        public static readonly SKColor NicheDark = new(0x2a, 0x22, 0x20);
        public static readonly SKColor Enamel = new(0xb8, 0x2a, 0x24);
        public static readonly SKColor Dust = new(0xd8, 0xcc, 0xb4);
        public static readonly SKColor Dim = new(0x3a, 0x2a, 0x20);
        /// <summary>
        /// TowerLower.Rope is equal to this, but TowerUpper.Rope is 4 higher in red and 2 higher in
        /// blue. Coil is a darker partner, lower by 24, 24 and 16.
        /// </summary>
        public static readonly SKColor Rope = new(0xc8, 0xa8, 0x6a);
        public static readonly SKColor Roof = new(0x5a, 0x3e, 0x2a);
        public static readonly SKColor Brown = new(0x7a, 0x56, 0x3a);
        public static readonly SKColor DarkBrown = new(0x4a, 0x32, 0x22);
        public static readonly SKColor Plank = new(0x3a, 0x26, 0x18);
        public static readonly SKColor Coil = new(0xb0, 0x90, 0x5a);
        public static readonly SKColor Web = new(0xf0, 0xe8, 0xdc);
        /// <summary>
        /// Equal to LeftWall.Brown, and darker and redder than the shared Wood that it hides inside
        /// this class.
        /// </summary>
        public static readonly SKColor Wood = new(0x8a, 0x55, 0x32);
        public static readonly SKColor Dark = new(0x2e, 0x1e, 0x14);
        public static readonly SKColor Straw = new(0xe0, 0xc0, 0x6a);
        public static readonly SKColor Slot = new(0x1a, 0x12, 0x0e);
        /// <summary>
        /// Only 4 lower in red and 2 lower in green than Plank. The two are nearly impossible to
        /// tell apart in isolation and show a difference only side by side.
        /// </summary>
        public static readonly SKColor Plank2 = new(0x36, 0x24, 0x18);
        public static readonly SKColor DrawNicheInsideDarkBrown = new(0x4a, 0x3e, 0x3a);
        public static readonly SKColor DeepWarmGrey = new(0x22, 0x1a, 0x18);
        public static readonly SKColor Joint = new(0x5e, 0x52, 0x4c);
        /// <summary>
        /// A warm grey whose channels 106, 96, 90 span 16. The shared Floor is a clear brown that
        /// spans 80, so dropping this field would not break the build inside BackWall but would
        /// silently turn the bare name Floor brown.
        /// </summary>
        public static readonly SKColor Floor = new(0x6a, 0x60, 0x5a);
        public static readonly SKColor DarkRed = new(0x4a, 0x1c, 0x18);
        public static readonly SKColor Black = new(0x14, 0x0c, 0x0a);
        public static readonly SKColor Amber = new(0xc9, 0x9a, 0x3a);
        public static readonly SKColor Star = new(0xf6, 0xe6, 0xa8);
        public static readonly SKColor Dark2 = new(0x1e, 0x14, 0x10);
        public static readonly SKColor Crack = new(0x3a, 0x2a, 0x22);
        public static readonly SKColor HoleBrown = new(0x8a, 0x5a, 0x30);
        /// <summary>
        /// The dark partner of HoleBrown, going from 138, 90, 48 to 58, 40, 30. The gap in red is
        /// 80, wide enough for the two to read as a lit edge and a depth.
        /// </summary>
        public static readonly SKColor HoleDarkBrown = new(0x3a, 0x28, 0x1e);
        public static readonly SKColor DeepGrey = new(0x16, 0x10, 0x0e);
        public static readonly SKColor Joint2 = new(0x5a, 0x44, 0x34);
        public static readonly SKColor Brick = new(0xa8, 0x5a, 0x3c);
    }

    /// <summary>The colours of the left wall, the painting, the safe, the desk and the torches.</summary>
    public static class LeftWall
    {
        public static readonly SKColor BoxRed = new(0xb8, 0x3a, 0x2e);
        public static readonly SKColor SketchCover = new(0x3e, 0x5a, 0x7a);
        public static readonly SKColor SafeIron = new(0x5a, 0x5c, 0x62);
        /// <summary>
        /// A dark blue, not the pale cloth its name may suggest. TowerLower.DarkBlue holds the same
        /// bytes.
        /// </summary>
        public static readonly SKColor Canvas = new(0x2c, 0x3a, 0x5a);
        public static readonly SKColor Gilt = new(0xc9, 0x9a, 0x3a);
        public static readonly SKColor TorchStone = new(0xa8, 0x9c, 0x8c);
        public static readonly SKColor Red = new(0x8e, 0x2f, 0x2f);
        public static readonly SKColor DarkBlue = new(0x2f, 0x55, 0x7e);
        public static readonly SKColor DarkGreen = new(0x3e, 0x6b, 0x3a);
        public static readonly SKColor DarkBrown = new(0x7a, 0x5a, 0x2a);
        public static readonly SKColor DarkIndigo = new(0x5b, 0x3a, 0x78);
        public static readonly SKColor Ring = new(0xb8, 0xb8, 0xc0);
        /// <summary>
        /// This and Orange equal Locks.ColoursIndigo and Locks.ColoursOrange. Where a player has to
        /// match a colour seen on the wall with one on a lock, changing only one side would make
        /// the match harder to see.
        /// </summary>
        public static readonly SKColor Indigo = new(0x86, 0x4a, 0xb4);
        public static readonly SKColor Orange = new(0xee, 0x84, 0x24);
        public static readonly SKColor Dark = new(0x5a, 0x1a, 0x14);
        public static readonly SKColor Brown = new(0x8a, 0x55, 0x32);
        public static readonly SKColor Chain = new(0xc8, 0xc8, 0xd0);
        public static readonly SKColor PaleAmber = new(0xe8, 0xdc, 0xc0);
        public static readonly SKColor Pencil = new(0x5a, 0x5a, 0x60);
        public static readonly SKColor LightCyan = new(0x8c, 0xc0, 0xe0);
        public static readonly SKColor LightBlue = new(0x9a, 0xb0, 0xc8);
        public static readonly SKColor DrawPaintingDarkBlue = new(0x3a, 0x3c, 0x70);
        /// <summary>
        /// Roughly half of DrawPaintingDarkBlue in red and green (58, 60 to 30, 34) and a little
        /// under two thirds in blue (112 to 72). Blue keeps more of its strength, so the darker
        /// step looks bluer.
        /// </summary>
        public static readonly SKColor DrawPaintingDarkBlue2 = new(0x1e, 0x22, 0x48);
        public static readonly SKColor LightOrange = new(0xf0, 0xb0, 0x6a);
        public static readonly SKColor Star = new(0xfa, 0xf0, 0xc8);
        public static readonly SKColor Hills = new(0x3a, 0x4e, 0x3a);
        public static readonly SKColor Green = new(0x5a, 0x7a, 0x48);
        public static readonly SKColor DarkCyan = new(0x24, 0x30, 0x34);
        public static readonly SKColor PaleBlue = new(0xd0, 0xe0, 0xff);
        public static readonly SKColor EmptyGapDarkBrown = new(0x6a, 0x4a, 0x30);
        public static readonly SKColor Black = new(0x10, 0x08, 0x04);
        public static readonly SKColor Setting = new(0x3a, 0x26, 0x12);
        /// <summary>
        /// A brown, as is Dark3, which is darker still. Dark in this same class is a deep red (90,
        /// 26, 20), so the three are not steps of one colour.
        /// </summary>
        public static readonly SKColor Dark2 = new(0x3a, 0x2c, 0x24);
        public static readonly SKColor Wood = new(0x9a, 0x72, 0x48);
        public static readonly SKColor Brace = new(0x6a, 0x4a, 0x2c);
        /// <summary>
        /// One of three blacks here with red at 16. Green and blue are 8 and 4 in Black, 10 and 8
        /// in TaimatuPassOpenBlack, and 12 and 10 in this one, which makes it the least brown of
        /// the three.
        /// </summary>
        public static readonly SKColor SafeDoorBlack = new(0x10, 0x0c, 0x0a);
        public static readonly SKColor SafeDoorPaleAmber = new(0xfb, 0xf4, 0xe4);
        public static readonly SKColor Inside = new(0x2a, 0x2a, 0x30);
        public static readonly SKColor DarkGrey = new(0x4a, 0x4a, 0x52);
        public static readonly SKColor DeepGrey = new(0x1c, 0x1c, 0x22);
        public static readonly SKColor Seam = new(0x14, 0x14, 0x18);
        public static readonly SKColor TaimatuPassOpenBlack = new(0x10, 0x0a, 0x08);
        public static readonly SKColor Dark3 = new(0x2a, 0x20, 0x1c);
        public static readonly SKColor AlcoveDeepGrey = new(0x1a, 0x14, 0x12);
        public static readonly SKColor AlcoveDarkBrown = new(0x4a, 0x3c, 0x34);
        public static readonly SKColor DeepWarmGrey = new(0x20, 0x18, 0x14);
        public static readonly SKColor Sand = new(0xb8, 0x8a, 0x4a);
        public static readonly SKColor Weave = new(0x8a, 0x60, 0x2e);
        public static readonly SKColor InkwellDarkBlue = new(0x2a, 0x30, 0x48);
        public static readonly SKColor Quill = new(0xf0, 0xe8, 0xd8);
        public static readonly SKColor CandlePaleAmber = new(0xf3, 0xe6, 0xc4);
        /// <summary>
        /// Equal to Study.Orange, as CandlePaleAmber is to Study.Wax. To recolour a candle in both
        /// places, change both pairs.
        /// </summary>
        public static readonly SKColor CandleOrange = new(0xf6, 0x9a, 0x2e);
    }

    /// <summary>The colours of the right wall, the books, the wine rack and their close-ups.</summary>
    public static class RightWall
    {
        public static readonly SKColor DarkGreen = new(0x2f, 0x5e, 0x3a);
        public static readonly SKColor DarkRed = new(0x6a, 0x24, 0x2c);
        public static readonly SKColor DarkCyan = new(0x24, 0x4e, 0x5a);
        public static readonly SKColor Under = new(0x10, 0x08, 0x04);
        public static readonly SKColor PaleGreen = new(0xa8, 0xff, 0xc8);
        public static readonly SKColor LidWood = new(0x8a, 0x52, 0x2e);
        public static readonly SKColor Brown = new(0x9a, 0x5e, 0x36);
        public static readonly SKColor Red = new(0x8e, 0x3a, 0x2a);
        public static readonly SKColor Green = new(0x3e, 0x7a, 0x4a);
        /// <summary>
        /// Five reds stand in this class. This one and CabinetFrontRed share red at 176, Ribbon
        /// comes next at 168, then Red at 142 and LabelRed at 138; Red leans to brown with green at
        /// 58, while the others stay at 46 or less.
        /// </summary>
        public static readonly SKColor BottleRed = new(0xb0, 0x2e, 0x30);
        public static readonly SKColor PaleAmber = new(0xf4, 0xe8, 0xc8);
        public static readonly SKColor LabelRed = new(0x8a, 0x2e, 0x2e);
        public static readonly SKColor Ribbon = new(0xa8, 0x2a, 0x2a);
        public static readonly SKColor CabinetFrontRed = new(0xb0, 0x22, 0x22);
        /// <summary>
        /// The same bytes as DrawFloorDeepBrown in both Title and Ending.
        /// </summary>
        public static readonly SKColor DeepBrown = new(0x2e, 0x1e, 0x16);
        /// <summary>
        /// Equal to Flower.TulipPink. The two fields are not linked, so a new tulip pink has to be
        /// entered in both to keep them alike.
        /// </summary>
        public static readonly SKColor LightRose = new(0xe8, 0x6f, 0xa6);
        public static readonly SKColor LowerPotsBrown = new(0xa8, 0x5a, 0x38);
        /// <summary>
        /// A blue-grey rising by 16 from channel to channel (122, 138, 154). It is far duller than
        /// the shared Blue, which it hides inside this class.
        /// </summary>
        public static readonly SKColor Blue = new(0x7a, 0x8a, 0x9a);
        public static readonly SKColor DarkBrown = new(0x4a, 0x32, 0x22);
        public static readonly SKColor PagesOnlyDarkBrown = new(0x40, 0x28, 0x10);
        public static readonly SKColor LightAmber = new(0xd8, 0xc4, 0x98);
        public static readonly SKColor Glass = new(0x6a, 0x8a, 0xa8);
        public static readonly SKColor LightCyan = new(0xb8, 0xd8, 0xe8);
        public static readonly SKColor DeepGrey = new(0x22, 0x20, 0x26);
        public static readonly SKColor Light = new(0xff, 0xf0, 0xb8);
        public static readonly SKColor Dim = new(0x10, 0x08, 0x18);
        /// <summary>
        /// PaleGreen with 32 more red and 16 more blue. Green is already at its top of 255 in both,
        /// so the lighter tone can only come from the other two channels, which also makes it
        /// whiter.
        /// </summary>
        public static readonly SKColor Seep = new(0xc8, 0xff, 0xd8);
        public static readonly SKColor DarkViolet = new(0x4a, 0x2a, 0x5e);
        public static readonly SKColor MagiabookopenBrown = new(0xa8, 0x3a, 0x22);
        public static readonly SKColor Wine = new(0x6a, 0x1e, 0x24);
        public static readonly SKColor DeepRed = new(0x20, 0x08, 0x04);
        public static readonly SKColor Str = new(0xe0, 0xc8, 0x98);
        public static readonly SKColor PaperTagLightAmber = new(0xd8, 0xb8, 0x82);
        public static readonly SKColor Smoke = new(0x90, 0x88, 0x80);
        public static readonly SKColor Cobweb = new(0xd8, 0xd0, 0xc4);
    }

    /// <summary>The colours of the tower's lower floor and its fixtures.</summary>
    public static class TowerLower
    {
        public static readonly SKColor BoxMetal = new(0x6a, 0x78, 0x70);
        public static readonly SKColor FarLight = new(0xe8, 0xb8, 0x70);
        /// <summary>
        /// Slightly lighter than TowerUpper.Terracotta, by 8, 6 and 4. The two floors keep separate
        /// clay tones, so use the one from the floor being drawn.
        /// </summary>
        public static readonly SKColor Terracotta = new(0xc0, 0x6a, 0x42);
        public static readonly SKColor Soil = new(0x5e, 0x40, 0x2c);
        /// <summary>
        /// About three quarters of Soil: 94, 64, 44 become 72, 48, 32. Loose earth is therefore the
        /// darker of the two, and the hue stays the same.
        /// </summary>
        public static readonly SKColor SoilLoose = new(0x48, 0x30, 0x20);
        public static readonly SKColor Crystal = new(0x84, 0xdc, 0xcc);
        /// <summary>
        /// A blue glaze. Items.Glaze is a cream (243, 234, 214), so moving a picture from one group
        /// to the other changes the colour without any build error.
        /// </summary>
        public static readonly SKColor Glaze = new(0x4a, 0x86, 0xc4);
        public static readonly SKColor GlazeLight = new(0x9c, 0xc4, 0xe8);
        public static readonly SKColor Dark = new(0x1e, 0x18, 0x1c);
        public static readonly SKColor Root = new(0x7a, 0x5a, 0x3a);
        public static readonly SKColor Cloth = new(0xb4, 0xa6, 0x8a);
        public static readonly SKColor Moss = new(0x7c, 0x9a, 0x5a);
        public static readonly SKColor LampLight = new(0xff, 0xd8, 0x80);
        /// <summary>
        /// The close-up partner of this grey is ItemCloseUps.SlabStone, which has the same bytes.
        /// ItemCloseUps.Stone is a pale yellow and does not match. Moss and Sun do match their
        /// namesakes there.
        /// </summary>
        public static readonly SKColor Stone = new(0xa8, 0xa2, 0x98);
        public static readonly SKColor Felt = new(0x7a, 0x2e, 0x2e);
        public static readonly SKColor Side = new(0x10, 0x08, 0x04);
        public static readonly SKColor Rope = new(0xc8, 0xa8, 0x6a);
        public static readonly SKColor DarkBlue = new(0x2c, 0x3a, 0x5a);
        public static readonly SKColor Black = new(0x10, 0x0c, 0x10);
        public static readonly SKColor Sun = new(0xf0, 0xc0, 0x3c);
        public static readonly SKColor Moon = new(0xe8, 0xe4, 0xd0);
        public static readonly SKColor LightAmber = new(0xe8, 0xd8, 0xb8);
        public static readonly SKColor CoolGrey = new(0x6a, 0x70, 0x80);
        public static readonly SKColor LanternDarkBlue = new(0x34, 0x38, 0x48);
        public static readonly SKColor Wick = new(0xe0, 0xd4, 0xb0);
        public static readonly SKColor DarkBrown = new(0x5a, 0x2a, 0x10);
        public static readonly SKColor SeedLightAmber = new(0xf0, 0xd8, 0x6a);
        public static readonly SKColor LightRed = new(0xf2, 0x9a, 0xb4);
        public static readonly SKColor LightCoolGrey = new(0xb8, 0xbc, 0xc4);
        public static readonly SKColor LightBlue = new(0x7c, 0xb8, 0xe8);
        public static readonly SKColor PaleCyan = new(0xe4, 0xf0, 0xf4);
        public static readonly SKColor Water = new(0x4a, 0x8c, 0xd8);
        public static readonly SKColor Cyan = new(0x8c, 0xa4, 0xb0);
        public static readonly SKColor Blue = new(0x4a, 0x50, 0x6a);
        public static readonly SKColor HollowDarkBlue = new(0x2a, 0x2a, 0x38);
        public static readonly SKColor Lump = new(0x44, 0x46, 0x5a);
        public static readonly SKColor DarkCoolGrey = new(0x22, 0x22, 0x2e);
        public static readonly SKColor Floor = new(0x3a, 0x3a, 0x46);
        /// <summary>
        /// Starts a run of four strong colours that Locks repeats: this as Red, Amber as
        /// ColoursAmber, Green as Green and SwitchColoursBlue as ColoursBlue. Change a colour in
        /// both classes if a switch and a lock are to go on showing the same one.
        /// </summary>
        public static readonly SKColor Red = new(0xd8, 0x34, 0x3c);
        public static readonly SKColor Amber = new(0xf2, 0xc6, 0x2c);
        public static readonly SKColor Green = new(0x3c, 0xa0, 0x4e);
        /// <summary>
        /// The vivid blue of the run. The plain name Blue is already taken in this class by a dull
        /// slate (74, 80, 106), so a picture that asks for Blue here gets the slate.
        /// </summary>
        public static readonly SKColor SwitchColoursBlue = new(0x33, 0x66, 0xcc);
    }

    /// <summary>The colours of the tower's upper floor, its windows and the night outside.</summary>
    public static class TowerUpper
    {
        public static readonly SKColor SkyTop = new(0x12, 0x16, 0x2e);
        /// <summary>
        /// The lower end of the sky, lighter than SkyTop by 40, 47 and 64. Hill lies between the
        /// two in each channel, so it shows dark against the low sky but would be lighter than the
        /// top.
        /// </summary>
        public static readonly SKColor SkyLow = new(0x3a, 0x45, 0x6e);
        public static readonly SKColor Hollow = new(0x2c, 0x25, 0x22);
        public static readonly SKColor Ochre = new(0xc9, 0x9a, 0x2e);
        public static readonly SKColor Earth = new(0x5c, 0x3d, 0x27);
        public static readonly SKColor Terracotta = new(0xb8, 0x64, 0x3e);
        /// <summary>
        /// A dry brown, with red highest, as in IvyDark. The green ivy is Ivy2 (58, 82, 52), where
        /// green is highest.
        /// </summary>
        public static readonly SKColor Ivy = new(0xa8, 0x86, 0x52);
        public static readonly SKColor IvyDark = new(0x6a, 0x4e, 0x2e);
        public static readonly SKColor Rope = new(0xcc, 0xa8, 0x6c);
        public static readonly SKColor RopeDark = new(0x8e, 0x6a, 0x3a);
        public static readonly SKColor PearGreen = new(0x9c, 0xc2, 0x44);
        public static readonly SKColor Velvet = new(0x7a, 0x24, 0x2c);
        public static readonly SKColor Warm = new(0xff, 0xc8, 0x70);
        public static readonly SKColor Black = new(0x0c, 0x08, 0x08);
        public static readonly SKColor IvyTangleBlack = new(0x10, 0x08, 0x04);
        public static readonly SKColor Mass = new(0x4a, 0x35, 0x1e);
        public static readonly SKColor Green = new(0x5e, 0x7a, 0x44);
        public static readonly SKColor Hole = new(0x1a, 0x12, 0x0e);
        public static readonly SKColor Blue = new(0x5a, 0x6c, 0x8c);
        public static readonly SKColor Lead = new(0x2a, 0x2a, 0x30);
        /// <summary>
        /// The numbers do not run by brightness: Lead2 is the darkest, Lead comes next and Lead3 is
        /// by far the lightest, with red at 32, 42 and 106. Lead equals LeftWall.Inside.
        /// </summary>
        public static readonly SKColor Lead2 = new(0x20, 0x22, 0x2c);
        public static readonly SKColor DoorwayBlack = new(0x10, 0x0c, 0x10);
        public static readonly SKColor Lip = new(0x14, 0x0e, 0x0c);
        public static readonly SKColor StairWellBlack = new(0x08, 0x06, 0x08);
        public static readonly SKColor Red = new(0xd8, 0x34, 0x3c);
        /// <summary>
        /// The bright green that TowerLower and Locks call Green. In this class Green is a muted
        /// olive (94, 122, 68), the same as Locks.ButtonPlateGreen, so the two are easy to mix up.
        /// </summary>
        public static readonly SKColor TreeLockPanelGreen = new(0x3c, 0xa0, 0x4e);
        public static readonly SKColor CoolGrey = new(0x5a, 0x5e, 0x70);
        public static readonly SKColor DarkBlue = new(0x26, 0x28, 0x38);
        public static readonly SKColor Joint = new(0x30, 0x32, 0x42);
        public static readonly SKColor Shadow2 = new(0x10, 0x10, 0x1c);
        public static readonly SKColor DarkBrown = new(0x7a, 0x46, 0x38);
        public static readonly SKColor Tiles = new(0x52, 0x2e, 0x26);
        public static readonly SKColor Ridge = new(0x4a, 0x2a, 0x22);
        public static readonly SKColor Bush = new(0x22, 0x34, 0x2a);
        public static readonly SKColor DarkGreen = new(0x34, 0x4c, 0x3a);
        public static readonly SKColor WarmGrey = new(0x8c, 0x84, 0x78);
        public static readonly SKColor Course = new(0x5c, 0x55, 0x4e);
        public static readonly SKColor Slit = new(0x14, 0x10, 0x14);
        public static readonly SKColor Ivy2 = new(0x3a, 0x52, 0x34);
        public static readonly SKColor DeepBlue = new(0x14, 0x14, 0x24);
        public static readonly SKColor Gull = new(0xe8, 0xe8, 0xf0);
        public static readonly SKColor Lead3 = new(0x6a, 0x6c, 0x74);
        public static readonly SKColor Ash = new(0x3a, 0x36, 0x34);
        public static readonly SKColor Twig = new(0x22, 0x1a, 0x16);
        public static readonly SKColor Star = new(0xff, 0xf2, 0xcc);
        public static readonly SKColor Moon = new(0xfb, 0xf0, 0xc8);
        public static readonly SKColor Hill = new(0x1c, 0x22, 0x36);
        public static readonly SKColor OrbHoleBlack = new(0x0e, 0x0a, 0x0a);
    }

    /// <summary>The colours of the items in the bar.</summary>
    public static class Items
    {
        /// <summary>
        /// The last argument is alpha: 85 of 255 is one third. With normal blending over Plaster,
        /// red becomes 32/3 + 238 * 2/3, about 169, and the whole colour about 169, 155, 135.
        /// Overlapping shapes drawn with it darken further where they meet. Its red, green and blue
        /// equal ShadowBrown.
        /// </summary>
        public static readonly SKColor ShadowTint = new(0x20, 0x12, 0x0a, 85);
        public static readonly SKColor Emerald = new(0x2f, 0xa0, 0x5a);
        /// <summary>
        /// Not just a darker Emerald: red falls by 16 and green by 22, but blue rises by 8, so the
        /// deep tone moves towards teal.
        /// </summary>
        public static readonly SKColor EmeraldDeep = new(0x1f, 0x8a, 0x62);
        /// <summary>
        /// Only 6, 6 and 4 above this class's own Iron, too little for a clear highlight on it.
        /// Above the shared Iron it stands 42, 42 and 44, so Style.Iron is the base that gives
        /// visible contrast.
        /// </summary>
        public static readonly SKColor IronLight = new(0x74, 0x74, 0x7c);
        public static readonly SKColor Steel = new(0xbc, 0xc2, 0xc8);
        public static readonly SKColor Gold = new(0xe6, 0xb8, 0x3c);
        public static readonly SKColor Clay = new(0xb8, 0x6a, 0x48);
        public static readonly SKColor Glaze = new(0xf3, 0xea, 0xd6);
        public static readonly SKColor Sky = new(0x86, 0xbc, 0xe4);
        public static readonly SKColor Kraft = new(0xd9, 0xbf, 0x8a);
        public static readonly SKColor RopeTan = new(0xcf, 0xa8, 0x68);
        public static readonly SKColor Wax = new(0xb8, 0x2e, 0x2a);
        public static readonly SKColor Velvet = new(0x8a, 0x2c, 0x34);
        public static readonly SKColor Hollow = new(0x24, 0x18, 0x12);
        public static readonly SKColor LightAmber = new(0xff, 0xc2, 0x4a);
        public static readonly SKColor PaleAmber = new(0xff, 0xf0, 0xb0);
        public static readonly SKColor DarkBrown = new(0x8a, 0x62, 0x1c);
        public static readonly SKColor Ground = new(0x6a, 0x8a, 0x2a);
        public static readonly SKColor PaleCyan = new(0xd8, 0xf0, 0xff);
        /// <summary>
        /// Slightly blue, with red at 244 and blue at 255, so it looks cold beside the cream tones.
        /// Focus leans the other way, with blue lowered to 240.
        /// </summary>
        public static readonly SKColor White = new(0xf4, 0xfc, 0xff);
        public static readonly SKColor LightCyan = new(0xb6, 0xdc, 0xe8);
        public static readonly SKColor Cyan = new(0x6e, 0xa4, 0xb8);
        public static readonly SKColor Focus = new(0xff, 0xff, 0xf0);
        public static readonly SKColor Iron = new(0x6e, 0x6e, 0x78);
        public static readonly SKColor DoorKeyPaleAmber = new(0xff, 0xf2, 0xb8);
        public static readonly SKColor PaleBlue = new(0xb8, 0xd8, 0xf0);
        public static readonly SKColor Blue = new(0x5a, 0x9c, 0xdc);
        public static readonly SKColor FlaskBlue = new(0x2a, 0x5c, 0xa8);
        public static readonly SKColor Foam = new(0xd8, 0xee, 0xff);
        public static readonly SKColor Pane = new(0xfb, 0xef, 0xc8);
        public static readonly SKColor LanternPaleAmber = new(0xff, 0xf8, 0xe0);
        public static readonly SKColor LanternLightAmber = new(0xe8, 0xd0, 0x98);
        public static readonly SKColor Twine = new(0x9a, 0x70, 0x3a);
        public static readonly SKColor Yellow = new(0xc8, 0xc0, 0x48);
        public static readonly SKColor PaleYellow = new(0xff, 0xfa, 0xc0);
        public static readonly SKColor SeedYellow = new(0xd8, 0xcc, 0x50);
        /// <summary>
        /// Green overtakes red here (146 against 138), while in SeedYellow red still leads (216
        /// against 204). The darker step therefore looks olive, and Seam carries the same tilt
        /// further down at 122, 128, 36.
        /// </summary>
        public static readonly SKColor SeedYellow2 = new(0x8a, 0x92, 0x2c);
        public static readonly SKColor Seam = new(0x7a, 0x80, 0x24);
        public static readonly SKColor Spark = new(0xff, 0xfc, 0xd8);
        public static readonly SKColor Orange = new(0xf2, 0x9a, 0x2c);
        public static readonly SKColor SunMotifLightAmber = new(0xff, 0xf0, 0x9a);
        public static readonly SKColor Brown = new(0xb0, 0x64, 0x1c);
        public static readonly SKColor MoonMotifLightAmber = new(0xfb, 0xea, 0xa4);
        /// <summary>
        /// The dark member of the moon's three tones, between MoonMotifLightAmber and the still
        /// lighter MoonMotifPaleAmber. The first and last are close, with green at 234 and 244, so
        /// this one carries the contrast.
        /// </summary>
        public static readonly SKColor MoonMotifBrown = new(0xb8, 0x94, 0x3c);
        public static readonly SKColor MoonMotifPaleAmber = new(0xff, 0xf4, 0xc8);
        public static readonly SKColor HandleShaftDarkBrown = new(0x6a, 0x3c, 0x28);
        public static readonly SKColor Wrap = new(0x3c, 0x22, 0x16);
        public static readonly SKColor HaloOrange = new(0xff, 0x70, 0x38);
        public static readonly SKColor HaloLightAmber = new(0xf4, 0xd0, 0x50);
        public static readonly SKColor LightBlue = new(0x60, 0xb0, 0xff);
        public static readonly SKColor LightYellow = new(0xe8, 0xf0, 0x70);
    }

    /// <summary>The colours of the close-ups of items.</summary>
    public static class ItemCloseUps
    {
        public static readonly SKColor Surface = new(0xe4, 0xd2, 0xb2);
        public static readonly SKColor SlabStone = new(0xa8, 0xa2, 0x98);
        public static readonly SKColor Moss = new(0x7c, 0x9a, 0x5a);
        public static readonly SKColor Lit = new(0xff, 0xd8, 0x60);
        public static readonly SKColor Sun = new(0xf0, 0xc0, 0x3c);
        public static readonly SKColor MoonInk = new(0x2c, 0x3e, 0x6e);
        /// <summary>
        /// Lighter than Items.Kraft by 9, 13 and 16, so the paper in a close-up is a little paler
        /// and less yellow than the same name gives in the bar.
        /// </summary>
        public static readonly SKColor Kraft = new(0xe2, 0xcc, 0x9a);
        public static readonly SKColor Pencil = new(0x4a, 0x3c, 0x34);
        public static readonly SKColor DarkBrown = new(0x3a, 0x24, 0x16);
        public static readonly SKColor Shade = new(0x60, 0x40, 0x20);
        /// <summary>
        /// A pale yellow (255, 240, 184), equal to FrontWall.Light and RightWall.Light. It hides
        /// the shared grey Stone inside this class; use SlabStone for grey.
        /// </summary>
        public static readonly SKColor Stone = new(0xff, 0xf0, 0xb8);
        public static readonly SKColor Rim = new(0xc8, 0x8a, 0x1c);
        public static readonly SKColor LightGreen = new(0xc8, 0xff, 0xa0);
        public static readonly SKColor Orange = new(0xf0, 0x8a, 0x2c);
        public static readonly SKColor HandleEndDarkBrown = new(0x3a, 0x22, 0x14);
    }

    /// <summary>The colours of the lock panels.</summary>
    public static class Locks
    {
        /// <summary>
        /// Near the shared Brass in red and green, but with blue at 94 against 60, which makes it
        /// duller. Inside Locks the bare names Brass and BrassDark both mean this class's pair.
        /// </summary>
        public static readonly SKColor Brass = new(0xd2, 0xab, 0x5e);
        public static readonly SKColor BrassDark = new(0x86, 0x64, 0x2c);
        public static readonly SKColor Face = new(0xfb, 0xf4, 0xe4);
        public static readonly SKColor Iron = new(0x4a, 0x45, 0x42);
        public static readonly SKColor IronLight = new(0x7a, 0x74, 0x6e);
        /// <summary>
        /// Alpha 90 of 255 is about 35 per cent, a little stronger than the third used by
        /// Items.ShadowTint. Keep the fourth byte when editing: without it the constructor gives
        /// alpha 255 and the shadow becomes a solid dark shape.
        /// </summary>
        public static readonly SKColor ShadowTint = new(0x20, 0x14, 0x0c, 90);
        public static readonly SKColor Red = new(0xd8, 0x34, 0x3c);
        public static readonly SKColor Amber = new(0xf6, 0xcf, 0x3f);
        public static readonly SKColor FlowersAmber = new(0xf4, 0xb8, 0x1c);
        public static readonly SKColor DarkBrown = new(0x6b, 0x3f, 0x1e);
        public static readonly SKColor Blue = new(0x3d, 0x6c, 0xd6);
        public static readonly SKColor PaleAmber = new(0xfa, 0xf6, 0xe8);
        public static readonly SKColor LightRose = new(0xe8, 0x7a, 0xb8);
        public static readonly SKColor FlowersAmber2 = new(0xf2, 0xd0, 0x4a);
        public static readonly SKColor Orange = new(0xf2, 0x8c, 0x2e);
        public static readonly SKColor FlowersDarkBrown = new(0x8a, 0x2e, 0x1a);
        public static readonly SKColor Indigo = new(0x7a, 0x45, 0xb0);
        public static readonly SKColor LightAmber = new(0xf6, 0xe0, 0x60);
        public static readonly SKColor Green = new(0x3c, 0xa0, 0x4e);
        /// <summary>
        /// More muted than Blue above, which has blue at 214 against 204 here and more red and
        /// green. This one pairs with TowerLower.SwitchColoursBlue; Blue has no equal in the other
        /// groups.
        /// </summary>
        public static readonly SKColor ColoursBlue = new(0x33, 0x66, 0xcc);
        public static readonly SKColor ColoursAmber = new(0xf2, 0xc6, 0x2c);
        public static readonly SKColor ColoursIndigo = new(0x86, 0x4a, 0xb4);
        public static readonly SKColor ColoursOrange = new(0xee, 0x84, 0x24);
        public static readonly SKColor Teal = new(0x22, 0xa0, 0xa0);
        public static readonly SKColor ColoursLightRose = new(0xee, 0x82, 0xb4);
        public static readonly SKColor Stem = new(0x4c, 0x8a, 0x3c);
        public static readonly SKColor Leaf = new(0x5c, 0xa0, 0x48);
        public static readonly SKColor LightSand = new(0xb8, 0xa8, 0x90);
        public static readonly SKColor DarkRed = new(0x6a, 0x22, 0x2a);
        public static readonly SKColor DigitDarkRed = new(0x6a, 0x1e, 0x28);
        public static readonly SKColor Soot = new(0x2a, 0x22, 0x1e);
        public static readonly SKColor FlameLightAmber = new(0xff, 0xc8, 0x50);
        public static readonly SKColor FlameOrange = new(0xff, 0xa0, 0x30);
        /// <summary>
        /// The flame tones are not listed by heat. By green, which sets how yellow they look, the
        /// order from bright to deep is FlamePaleAmber 242, FlameLightAmber 200, FlameAmber 192,
        /// FlameOrange 160 and this at 106.
        /// </summary>
        public static readonly SKColor FlameOrange2 = new(0xf0, 0x6a, 0x1a);
        public static readonly SKColor FlameAmber = new(0xfb, 0xc0, 0x2c);
        public static readonly SKColor FlamePaleAmber = new(0xff, 0xf2, 0xb0);
        public static readonly SKColor GlassFill = new(0xe4, 0xf0, 0xf4);
        /// <summary>
        /// Darker than GlassFill by 88, 76 and 68, so an outline stands out from the pane. The pair
        /// equals TowerLower's Cyan and PaleCyan.
        /// </summary>
        public static readonly SKColor GlassEdge = new(0x8c, 0xa4, 0xb0);
        public static readonly SKColor LightBlue = new(0x6c, 0xb8, 0xf0);
        public static readonly SKColor WaterBlue = new(0x1c, 0x5c, 0xb4);
        public static readonly SKColor ButtonPlateDarkBrown = new(0x5a, 0x3c, 0x2c);
        /// <summary>
        /// Roughly two thirds of ButtonPlateDarkBrown in each channel: 90, 60, 44 become 60, 38,
        /// 28.
        /// </summary>
        public static readonly SKColor ButtonPlateDarkBrown2 = new(0x3c, 0x26, 0x1c);
        public static readonly SKColor ButtonPlateGreen = new(0x5e, 0x7a, 0x44);
        public static readonly SKColor DarkGreen = new(0x3c, 0x54, 0x2c);
        public static readonly SKColor Well = new(0x1c, 0x12, 0x0c);
        public static readonly SKColor Trunk = new(0x6e, 0x45, 0x2a);
        public static readonly SKColor Crown = new(0x9c, 0xc8, 0x6a);
    }

    /// <summary>The colours of the sequences of frames.</summary>
    public static class Sequences
    {
        /// <summary>
        /// A warm near-black with the same red as Ending.Dusk, but 2 lower in green and 3 lower in
        /// blue. If a frame sequence runs straight into the ending, that gap is too small to show
        /// as a jump.
        /// </summary>
        public static readonly SKColor Black = new(0x14, 0x0d, 0x0a);
        public static readonly SKColor LightAmber = new(0xff, 0xe2, 0x8a);
    }

    /// <summary>The colours of the title screen.</summary>
    public static class Title
    {
        /// <summary>
        /// Amber, Cream, DarkBrown, CardDarkBrown and DeepBrown all have equals in Ending, the last
        /// two as WallDarkBrown and WallDeepBrown. Nothing ties the copies together, so a change to
        /// the title's look does not carry over to the ending.
        /// </summary>
        public static readonly SKColor Amber = new(0xf2, 0xb3, 0x5e);
        public static readonly SKColor Ember = new(0xc0, 0x60, 0x3f);
        public static readonly SKColor Night = new(0x22, 0x1c, 0x1a);
        public static readonly SKColor Cream = new(0xe2, 0xcf, 0xae);
        public static readonly SKColor DarkBrown = new(0x4a, 0x2f, 0x25);
        public static readonly SKColor CardDarkBrown = new(0x7a, 0x4a, 0x2e);
        public static readonly SKColor DeepBrown = new(0x2b, 0x1d, 0x18);
        /// <summary>
        /// Equal to Hud.DarkBrown, as Night is to Hud.DeepGrey.
        /// </summary>
        public static readonly SKColor LoadingDarkBrown = new(0x3b, 0x30, 0x2c);
        public static readonly SKColor Black = new(0x0e, 0x0b, 0x0a);
        public static readonly SKColor DrawFloorDeepBrown = new(0x2e, 0x1e, 0x16);
        public static readonly SKColor Orange = new(0xc0, 0x84, 0x52);
        public static readonly SKColor Brown = new(0x86, 0x55, 0x33);
        public static readonly SKColor Boards = new(0x5a, 0x36, 0x20);
        public static readonly SKColor Bands = new(0x3a, 0x2c, 0x24);
        public static readonly SKColor Plate = new(0xb8, 0x8a, 0x3c);
        /// <summary>
        /// A bright amber, unlike the near-black that Hole means in Study, FrontWall and
        /// TowerUpper: this hole shows light. Gap is paler still, with the same red but 9 more
        /// green and 22 more blue.
        /// </summary>
        public static readonly SKColor Hole = new(0xff, 0xd9, 0x8a);
        public static readonly SKColor Gap = new(0xff, 0xe2, 0xa0);
    }

    /// <summary>The colours of the ending.</summary>
    public static class Ending
    {
        public static readonly SKColor Amber = new(0xf2, 0xb3, 0x5e);
        public static readonly SKColor Cream = new(0xe2, 0xcf, 0xae);
        /// <summary>
        /// Nearly black (20, 15, 13), while Study.Dusk is a mid violet (109, 92, 142).
        /// </summary>
        public static readonly SKColor Dusk = new(0x14, 0x0f, 0x0d);
        public static readonly SKColor Morning = new(0xff, 0xf3, 0xd2);
        public static readonly SKColor Sky = new(0xb9, 0xd6, 0xe8);
        public static readonly SKColor DeepBrown = new(0x21, 0x18, 0x13);
        public static readonly SKColor Black = new(0x0c, 0x09, 0x08);
        public static readonly SKColor LightAmber = new(0xf8, 0xc8, 0x7c);
        public static readonly SKColor Orange = new(0xd9, 0x93, 0x42);
        public static readonly SKColor DarkBrown = new(0x4a, 0x2f, 0x25);
        public static readonly SKColor WallDarkBrown = new(0x7a, 0x4a, 0x2e);
        public static readonly SKColor WallDeepBrown = new(0x2b, 0x1d, 0x18);
        public static readonly SKColor DrawFloorDeepBrown = new(0x2e, 0x1e, 0x16);
        public static readonly SKColor Sill = new(0xc9, 0xa0, 0x6a);
        public static readonly SKColor PaleGrey = new(0xe4, 0xec, 0xe6);
        /// <summary>
        /// Close to white, so it stays lighter than Sky and Morning around it. The Sun of
        /// TowerLower and ItemCloseUps is a deep yellow and would be darker than this morning.
        /// </summary>
        public static readonly SKColor Sun = new(0xff, 0xfa, 0xea);
        public static readonly SKColor Far = new(0x9d, 0xb8, 0xb0);
        public static readonly SKColor Green = new(0x8c, 0xb0, 0x6e);
        /// <summary>
        /// Deeper than Green by 46, 38 and 34, while Far is paler and bluish. Taken as distance,
        /// Far, Green and OutsideGreen run from hazy to strong.
        /// </summary>
        public static readonly SKColor OutsideGreen = new(0x5e, 0x8a, 0x4c);
        public static readonly SKColor Path = new(0xe9, 0xd6, 0xae);
        public static readonly SKColor Birds = new(0x5a, 0x5a, 0x66);
        public static readonly SKColor Brown = new(0x8a, 0x57, 0x34);
        public static readonly SKColor LeafDarkBrown = new(0x5e, 0x3a, 0x24);
        public static readonly SKColor Boards = new(0x3a, 0x22, 0x14);
        public static readonly SKColor Band = new(0x2e, 0x24, 0x1e);
        public static readonly SKColor LeafDeepBrown = new(0x2a, 0x1a, 0x10);
    }

    /// <summary>The colours of the item bar.</summary>
    public static class Inventory
    {
        public static readonly SKColor Gold = new(0xf2, 0xc9, 0x4c);
        public static readonly SKColor GoldLight = new(0xff, 0xec, 0xa8);
        /// <summary>
        /// The dark step below Gold. GoldLight raises blue most, from 76 to 168, and so goes pale,
        /// while this one cuts all three channels and stays saturated.
        /// </summary>
        public static readonly SKColor GoldDeep = new(0xb8, 0x86, 0x22);
        public static readonly SKColor Veil = new(0xf6, 0xec, 0xd9);
        public static readonly SKColor Band = new(0x4e, 0x8a, 0x4a);
        /// <summary>
        /// Equal to Items.Hollow. Hollow in this class is a lighter grey-brown (58, 52, 48), so the
        /// same word gives different depths in the two groups.
        /// </summary>
        public static readonly SKColor Recess = new(0x24, 0x18, 0x12);
        public static readonly SKColor Shade = new(0x10, 0x08, 0x04);
        public static readonly SKColor Hollow = new(0x3a, 0x34, 0x30);
        public static readonly SKColor Red = new(0xd8, 0x3a, 0x2c);
        public static readonly SKColor Blue = new(0x2f, 0x7f, 0xd8);
        public static readonly SKColor Amber = new(0xe8, 0xc8, 0x3a);
    }

    /// <summary>The colours of the frame around the room.</summary>
    public static class Hud
    {
        public static readonly SKColor DarkBrown = new(0x3b, 0x30, 0x2c);
        public static readonly SKColor DeepGrey = new(0x22, 0x1c, 0x1a);
        public static readonly SKColor PaleBlue = new(0xd8, 0xe0, 0xe6);
    }

    /// <summary>The colours of the flowers.</summary>
    public static class Flower
    {
        public static readonly SKColor RoseRed = new(0xc2, 0x2f, 0x3a);
        public static readonly SKColor TulipPink = new(0xe8, 0x6f, 0xa6);
        public static readonly SKColor DaisyWhite = new(0xfb, 0xf7, 0xee);
        public static readonly SKColor DaisyHeart = new(0xf0, 0xb8, 0x2a);
    }

    /// <summary>The colours of the fence.</summary>
    public static class Fencing
    {
        /// <summary>
        /// Red, green and blue sit 44 and 50 apart, a sandy wood slightly lighter than the shared
        /// Wood by 7, 20 and 13.
        /// </summary>
        public static readonly SKColor PostWood = new(0xb0, 0x84, 0x52);
    }

    /// <summary>The colours of the hint card and the journal.</summary>
    public static class Hints
    {
        public static readonly SKColor Cream = new(0xf0, 0xe2, 0xc4);
        public static readonly SKColor PaleAmber = new(0xff, 0xf3, 0xb0);
        /// <summary>
        /// Differs from ItemCloseUps.Orange only by 2 in blue, so the two look the same on screen
        /// though they do not compare equal.
        /// </summary>
        public static readonly SKColor Orange = new(0xf0, 0x8a, 0x2a);
        public static readonly SKColor Leather = new(0x7a, 0x3e, 0x2c);
        public static readonly SKColor Spine = new(0x5a, 0x2a, 0x1e);
        public static readonly SKColor LightAmber = new(0xe9, 0xd9, 0xb6);
        public static readonly SKColor LineLightAmber = new(0xf3, 0xdc, 0xa8);
        public static readonly SKColor LinePaleAmber = new(0xfb, 0xf4, 0xe2);
        /// <summary>
        /// Shade differs from group to group: Inventory has these same bytes, Captions and Menu
        /// have other near-blacks, and ItemCloseUps has a mid brown (96, 64, 32).
        /// </summary>
        public static readonly SKColor Shade = new(0x10, 0x08, 0x04);
    }

    /// <summary>The colours of the captions over the room.</summary>
    public static class Captions
    {
        public static readonly SKColor Shade = new(0x0c, 0x06, 0x03);
        /// <summary>
        /// Title.DeepBrown with blue lowered by 3, from 24 to 21. The two do not compare equal,
        /// though they look alike.
        /// </summary>
        public static readonly SKColor DeepBrown = new(0x2b, 0x1d, 0x15);
    }

    /// <summary>The colours of the pause menu and its controls.</summary>
    public static class Menu
    {
        public static readonly SKColor Cream = new(0xe8, 0xd9, 0xbd);
        public static readonly SKColor Gold = new(0xf2, 0xc1, 0x4e);
        /// <summary>
        /// Has far more blue than the browns and creams around it (240 against 189 in Cream), so it
        /// stands out by hue and not only by brightness. A warmer replacement would come close to
        /// Gold.
        /// </summary>
        public static readonly SKColor FocusBlue = new(0x2f, 0x8f, 0xf0);
        public static readonly SKColor DarkBrown = new(0x3a, 0x2c, 0x24);
        public static readonly SKColor Shade = new(0x14, 0x10, 0x0e);
        public static readonly SKColor Sand = new(0xb8, 0x7d, 0x4e);
        public static readonly SKColor PaleAmber = new(0xfb, 0xf4, 0xe6);
        public static readonly SKColor Red = new(0x8a, 0x3a, 0x2e);
        public static readonly SKColor LightSand = new(0xb8, 0xa8, 0x90);
        public static readonly SKColor Green = new(0x5b, 0x8a, 0x3c);
        /// <summary>
        /// Lighter than LightSand by 17, 16 and 12. LightSand itself equals Locks.LightSand.
        /// </summary>
        public static readonly SKColor SwitchLightSand = new(0xc9, 0xb8, 0x9c);
    }
}
