/*
 * Checks how a fixed-shape canvas is fitted into a window and how pointer positions map back onto
 * it. Each case builds a Letterbox from a framebuffer size and a window size, which differ on
 * HiDPI screens, and reads either its pixel rectangle or a mapped point.
 */
using EscapeRoom.Desktop;

namespace EscapeRoom.WindowTests;

public class LetterboxTests
{
    [Theory]
    // framebuffer w, h, window w, h -> canvas pixels w, h, offset x, y
    [InlineData(540, 960, 540, 960, 540, 960, 0, 0)]
    [InlineData(1000, 960, 1000, 960, 540, 960, 230, 0)]
    [InlineData(540, 1200, 540, 1200, 540, 960, 0, 120)]
    [InlineData(1080, 1920, 540, 960, 1080, 1920, 0, 0)]
    [InlineData(1921, 1080, 1921, 1080, 608, 1080, 656, 0)]
    public void The_canvas_is_the_largest_centred_rectangle_of_its_shape(int rw, int rh, int sw, int sh, int cw, int ch, int ox, int oy)
    {
        // For 1921 x 1080, the full height gives a width of 1080 * 9 / 16 = 607.5, expected as
        // 608, and the odd 1313 spare pixels give a left offset of 656.
        var l = new Letterbox(rw, rh, sw, sh);

        Assert.Equal((cw, ch, ox, oy), (l.CanvasPixelWidth, l.CanvasPixelHeight, l.OffsetX, l.OffsetY));
    }

    [Theory]
    // window units on a 1x and a 2x (HiDPI) screen, with and without bars at the sides
    [InlineData(540, 960, 540, 960, 270, 480, 225, 400)]
    [InlineData(1080, 1920, 540, 960, 270, 480, 225, 400)]
    [InlineData(1080, 1920, 540, 960, 0, 0, 0, 0)]
    [InlineData(1000, 960, 1000, 960, 230, 960 - 1, 0, 799.2f)]
    [InlineData(2000, 1920, 1000, 960, 500, 480, 225, 400)]
    public void A_pointer_maps_to_canvas_units_from_the_top_left(int rw, int rh, int sw, int sh, float mx, float my, float x, float y)
    {
        var l = new Letterbox(rw, rh, sw, sh);

        // Pointers arrive in window units, not framebuffer pixels: (500, 480) in the 2000 x 1920
        // case is pixel (1000, 960), and (1000 - 460) / 2.4 = 225.
        Assert.True(l.TryMapPointer(mx, my, out float cx, out float cy));
        Assert.Equal(x, cx, 0.5f);
        Assert.Equal(y, cy, 0.5f);
    }

    [Theory]
    [InlineData(229, 480)]
    [InlineData(770, 480)]
    [InlineData(500, -1)]
    [InlineData(500, 960)]
    public void A_pointer_on_the_bars_is_outside_the_canvas(float mx, float my)
    {
        var l = new Letterbox(1000, 960, 1000, 960);

        // The canvas covers x from 230 up to but not including 770, and y from 0 up to but not
        // including 960, so these points lie just past each edge.
        Assert.False(l.TryMapPointer(mx, my, out _, out _));
    }
}
