/*
 * Checks that both fade sequences reuse their last picture as the base of the earlier steps, at an
 * alpha that grows by 1/13 a step, and that rasterizing honours that alpha.
 */
using EscapeRoom.Platform;
using EscapeRoom.Scenes.Art;

namespace EscapeRoom.Tests;

public class FadeStepTests
{
    public static TheoryData<string> Fades => ["Fade", "Fade2"];

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_is_one_picture_shown_ever_more_strongly(string fade)
    {
        var steps = fade == "Fade" ? SequenceArt.Fade() : SequenceArt.Fade2();
        var full = steps[^1];

        Assert.Null(full.Base);
        for (int i = 0; i < steps.Length - 1; i++)
        {
            Assert.Same(full, steps[i].Base);
            Assert.Equal(i / 13f, steps[i].BaseAlpha, 0.001f);
        }
    }

    [Fact]
    public void A_faded_step_draws_its_base_at_its_alpha()
    {
        var steps = SequenceArt.Fade();
        using var full = steps[^1].Rasterize(0.1f);
        using var half = steps[6].Rasterize(0.1f);
        using var none = steps[0].Rasterize(0.1f);

        var f = full.GetPixel(10, 10);
        var h = half.GetPixel(10, 10);
        Assert.Equal(255, f.Alpha);
        // Step 6 has alpha 6/13, and 255 * 6 / 13 cut to an integer is 117, so 115 to 119 passes;
        // the margin absorbs rounding in the rasterizer.
        Assert.InRange(h.Alpha, (int)(255 * 6 / 13f) - 2, (int)(255 * 6 / 13f) + 2);
        Assert.Equal(0, none.GetPixel(10, 10).Alpha);
    }
}
