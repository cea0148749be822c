/*
 * Checks the desktop pieces around the game: the contact sheet of view cells, the headless runner
 * that writes it, the touch overlay, the fade overlays at rest and the memory a steady frame
 * costs. Most tests build a TestGame, drive it through its Host, and compare rendered pixels or
 * the room's wallNo.
 */
using EscapeRoom.App;
using EscapeRoom.Platform;
using EscapeRoom.Room;
using EscapeRoom.Scenes;
using SkiaSharp;

namespace EscapeRoom.Tests;

public sealed class DesktopSupportTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("escaperoom-sheet-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_contact_sheet_lays_out_every_view_cell_as_the_panel_does()
    {
        var g = new TestGame();
        const float tile = 0.1f;

        using var sheet = ContactSheet.Render(g.Host.Scene, tile);

        int columns = MoveManager.ViewRows.Max(r => r.Length), rows = MoveManager.ViewRows.Length;
        // The lower bound is the cells alone. The upper one adds an 8 pixel gap on both sides of
        // the columns and one pixel for rounding; in height, a row adds 32, the 24 and 8 that
        // TileColour also steps over.
        Assert.InRange(sheet.Width, columns * 70, columns * 70 + 8 * (columns + 1) + 1);
        Assert.InRange(sheet.Height, rows * 60, rows * 60 + 32 * rows + 8 + 1);
        // Each tile shows its own cell: a wall and a close-up of it look different.
        Assert.NotEqual(TileColour(sheet, "WALL_RIGHT", tile), TileColour(sheet, "BOOK", tile));
    }

    [Fact]
    public void A_scene_without_view_cells_has_no_contact_sheet_and_says_so()
    {
        var e = Assert.Throws<InvalidOperationException>(() => ContactSheet.Render(new Scene("Empty")));
        Assert.Contains("scene 'Empty' has no view cells", e.Message);
    }

    [Fact]
    public void The_headless_runner_writes_the_contact_sheet_without_a_script()
    {
        string path = Path.Combine(dir, "sheet.png");

        int code = HeadlessRunner.Run(Options.Parse(["--headless", "--contact-sheet", path]), new MemoryStore());

        Assert.Equal(0, code);
        using var bmp = SKBitmap.Decode(path);
        Assert.NotNull(bmp);
    }

    [Fact]
    public void A_touch_the_host_layer_takes_never_reaches_the_scene()
    {
        var g = new TestGame();
        bool covering = true;
        // The lambda captures the variable, so clearing it below lets the second tap through
        // without setting the overlay again.
        g.Host.Game.TouchOverlay = _ => covering;

        g.Host.Tap("PushButtonRight");
        Assert.Equal("WALL_FRONT", g.Room.wallNo);

        covering = false;
        g.Host.Tap("PushButtonRight");
        Assert.Equal("WALL_RIGHT", g.Room.wallNo);
    }

    [Fact]
    public void Fade_overlays_at_rest_leave_the_room_view_visible()
    {
        var g = new TestGame();
        using var front = SoftwareRenderer.Render(g.Host.Scene);
        g.GoTo("HANA");
        using var back = SoftwareRenderer.Render(g.Host.Scene);

        var view = g.Host.Obj("RoomView").WorldBox();
        // World boxes count from the canvas centre with y upwards, pixels from the top left, hence
        // the conversion.
        var at = Canvas.ToTopLeft(new Vec2(view.CenterX - view.Width / 4, view.CenterY));
        Assert.NotEqual(front.GetPixel((int)at.X, (int)at.Y), back.GetPixel((int)at.X, (int)at.Y));
    }

    [Fact]
    public void A_steady_frame_of_the_game_scene_allocates_nothing()
    {
        var g = new TestGame();
        // Warm-up, so that one-time allocations fall before the measurement. The counter covers
        // the current thread only.
        g.Host.Frames(300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        g.Host.Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SKColor TileColour(SKBitmap sheet, string view, float tile)
    {
        // With 70 x 60 tiles, column 1 of row 0 is sampled at x = 8 + 78 + 7 = 93 and y = 8 + 6 =
        // 14.
        var (c, r) = MoveManager.Cells[view];
        float w = GameSceneBuilder.CellWidth * tile, h = GameSceneBuilder.CellHeight * tile;
        // Near the tile's top-left corner: clear of the label and of any fixture in the middle.
        return sheet.GetPixel((int)(8 + c * (w + 8) + w * 0.1f), (int)(8 + r * (h + 24 + 8) + h * 0.1f));
    }
}
