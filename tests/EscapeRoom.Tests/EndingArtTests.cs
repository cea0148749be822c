/*
 * Guards the pictures and controls of the ending: that they draw something, that the full-screen
 * layers hide the room, and that the last buttons and the music switch can be hit only when they
 * should. Picture tests rasterize at a reduced scale and examine pixels. Control tests compare
 * world boxes and ask the game's hit test, after setting door to 1 and pressing the door where the
 * ending has to run.
 */
using EscapeRoom.Platform;
using SkiaSharp;

namespace EscapeRoom.Tests;

public class EndingArtTests
{
    private static readonly string[] FullScreens = ["Clear_fadeout", "Title_Clear", "Clear_fadein", "Congratulation", "OPENURL_Gamen"];
    private static readonly string[] LastScreenButtons = ["ButtonReview", "ButtonAnother"];

    [Theory]
    [InlineData("Clear_fadeout")]
    [InlineData("Title_Clear")]
    [InlineData("Clear_fadein")]
    [InlineData("Congratulation")]
    [InlineData("OPENURL_Gamen")]
    [InlineData("ButtonReview")]
    [InlineData("ButtonAnother")]
    [InlineData("BgmSwitch")]
    public void Every_ending_picture_draws_something(string name)
    {
        var g = new TestGame();
        var picture = g.Host.Obj(name).GetPicture();
        Assert.NotNull(picture);
        using var bmp = picture.Rasterize(0.5f);
        var lum = Luminances(bmp);
        // Measures the spread between darkest and brightest visible pixel, so one flat colour on a
        // transparent ground fails as well.
        Assert.True(lum.Max() - lum.Min() > 60, $"{name} shows no drawing, luminance {lum.Min()} to {lum.Max()}");
    }

    [Fact]
    public void The_full_screen_layers_cover_the_whole_canvas_opaquely()
    {
        // The fades ramp only the layer's alpha, so any hole in a picture would let the room show through.
        var g = new TestGame();
        foreach (var name in FullScreens)
        {
            var o = g.Host.Obj(name);
            Assert.Equal((Canvas.Width, Canvas.Height), (o.Width, o.Height));
            using var bmp = o.GetPicture()!.Rasterize(0.25f);
            Assert.True(bmp.Pixels.All(p => p.Alpha == 255), $"{name} has see-through pixels");
        }
    }

    [Fact]
    public void The_fade_in_starts_on_the_very_dark_the_fade_out_ended_on()
    {
        var g = new TestGame();
        using var dark = g.Room.Clear_fadeout.GetPicture()!.Rasterize(0.5f);
        using var lifting = g.Room.Clear_fadein.GetPicture()!.Rasterize(0.5f);
        // The two layers must hold separate pictures; with a shared one the byte comparison below
        // would prove nothing.
        Assert.NotSame(g.Room.Clear_fadeout.GetPicture(), g.Room.Clear_fadein.GetPicture());
        Assert.True(dark.Bytes.SequenceEqual(lifting.Bytes), "the change of layers at the title stage would show");
    }

    [Fact]
    public void The_last_screens_buttons_are_big_on_the_canvas_and_the_topmost_controls()
    {
        var g = new TestGame();
        // The door has to be open before the press for the ending to start; the wait then carries
        // it through to the last screen.
        g.Room.door = 1;
        g.Room.AApushButton_Door();
        g.Host.Wait(12.6);
        Assert.True(g.Room.OPENURL_Gamen.IsShown);

        var boxes = LastScreenButtons.Select(n => g.Host.Obj(n).WorldBox()).ToList();
        foreach (var box in boxes)
        {
            Assert.True(box.Width >= 280 && box.Height >= 70, $"button of {box.Width} x {box.Height}");
            Assert.True(box.Left >= -Canvas.Width / 2 && box.Right <= Canvas.Width / 2
                        && box.Bottom >= -Canvas.Height / 2 && box.Top <= Canvas.Height / 2, $"button at {box} leaves the canvas");
        }
        // The area of the intersection is compared, so buttons that merely touch along an edge
        // still pass.
        Assert.Equal(0, boxes[0].Intersect(boxes[1]).Width * boxes[0].Intersect(boxes[1]).Height);

        // Both sides are sorted, so the two buttons must come first among the shown controls but
        // in either order.
        var topmost = g.Host.Game.ShownControls().Take(2).Select(b => b.Owner.Name).Order();
        Assert.Equal(LastScreenButtons.Order(), topmost);
        foreach (var name in LastScreenButtons)
        {
            var b = g.Host.Obj(name);
            var box = b.WorldBox();
            // Centre and four points near the corners, as fractions of the size. On a 280 x 70
            // button they lie 126 and 28 from the centre, 14 and 7 inside the edges.
            foreach (var (x, y) in new[] { (0f, 0f), (-0.45f, -0.4f), (0.45f, 0.4f), (-0.45f, 0.4f), (0.45f, -0.4f) })
            {
                Assert.Same(b.Button, g.Host.Game.HitTest(new Vec2(box.CenterX + x * box.Width, box.CenterY + y * box.Height)));
            }
        }
    }

    [Fact]
    public void The_music_switch_keeps_clear_of_the_item_slots_and_the_hud_buttons()
    {
        var g = new TestGame();
        var note = g.Host.Obj("BgmSwitch").WorldBox();
        var others = Enumerable.Range(1, 10).Select(k => $"Item{k}_Slot").Concat(["About_Item_Look", "ButtonLeft", "ButtonRight"]);
        foreach (var name in others)
        {
            var overlap = note.Intersect(g.Host.Obj(name).WorldBox());
            Assert.True(overlap.Width * overlap.Height == 0, $"the music switch overlaps {name}");
        }
        Assert.Same(g.Host.Obj("BgmSwitch").Button, g.Host.Game.HitTest(new Vec2(note.CenterX, note.CenterY)));
    }

    [Fact]
    public void The_dark_of_the_ending_covers_the_music_switch()
    {
        var g = new TestGame();
        g.Room.door = 1;
        g.Room.AApushButton_Door();
        // A single frame after the press must already be enough for the dark to take the click.
        g.Host.Frame();
        var note = g.Host.Obj("BgmSwitch").WorldBox();
        var tl = Canvas.ToTopLeft(new Vec2(note.CenterX, note.CenterY));
        g.Host.Click(tl.X, tl.Y);
        Assert.Equal(0, g.Room.BGM_In);
    }

    /// <summary>
    /// Integer brightness from 0 to 255, weighted 3:6:1, so pure green gives 1530 / 10 = 153. Fully
    /// transparent pixels are dropped, because their colour is never seen.
    /// </summary>
    private static int[] Luminances(SKBitmap bmp) =>
        bmp.Pixels.Where(p => p.Alpha > 0).Select(p => (p.Red * 3 + p.Green * 6 + p.Blue) / 10).ToArray();
}
