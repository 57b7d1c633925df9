using SkiaSharp;

namespace Sunvarrow.Tests.Engine.Drawing;

/// <summary>Where a picture of what lies still under a moving part of the frame may end, and what it leaves out.</summary>
public sealed class StillUnderTests
{
    static readonly SKRectI Frame = SKRectI.Create(0, 0, 100, 100);

    /// <summary>
    /// A sky, a clip holding drifting clouds with a still rock among them, a wall and a dot moving over it. A part is
    /// painted on from where the picture ends, so a picture that ended inside the clip would leave the rest of the
    /// clip's calls unclipped, and its close would undo the part's own clip.
    /// </summary>
    [Theory]
    [InlineData("clouds", 0, 0, 40, 20, 1)]
    [InlineData("rock among the clouds", 60, 0, 20, 20, 6)]
    [InlineData("dot over the wall", 10, 60, 30, 30, 6)]
    public void A_picture_ends_before_the_first_call_that_moves_there_and_outside_every_clip(string what, int left, int top,
        int width, int height, int end)
    {
        using var calls = new DrawCalls();
        calls.Begin(Frame);
        Box(calls, 0, 0, 100, 100);      // 0 the sky
        calls.Clip(SKMatrix.Identity, new SKRect(0, 0, 100, 40)); // 1
        Box(calls, 60, 0, 20, 20);       // 2 a rock, still
        Box(calls, 0, 0, 40, 20);        // 3 a cloud, drifting
        calls.Restore();                 // 4
        Box(calls, 0, 50, 100, 50);      // 5 the wall
        Box(calls, 10, 60, 30, 30);      // 6 the dot, moving
        calls.End();
        for (var i = 0; i < calls.Count; i++)
            calls.Still(i, i is 3 or 6 ? 0 : StillUnder.FramesToSettle);
        using var under = new StillUnder();
        var area = SKRectI.Create(left, top, width, height);
        var (found, bounds) = under.Worth(calls, [area], [-1], 0, Frame, new Vector2(100, 100));
        Assert.True(found == end, $"Under the {what} the picture ends before call {found}, not {end}");
        Assert.True(bounds.Contains(area), $"The picture for the {what} holds {bounds}, not all of {area}");
    }

    static void Box(DrawCalls calls, float x, float y, float width, float height) =>
        calls.Draw(DrawCall.Kind.Box, SKMatrix.Identity, SKRect.Create(x, y, width, height), null, default, SKColors.White,
            null, DrawCall.Looks.None);
}
