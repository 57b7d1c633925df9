/*
 * Checks the look of the board at three levels: the outline traced around its cells, the wall
 * sides shown in a running stage, and the rules for piece animations. The outline and the
 * animation rule are called directly, without a stage; the animation cases each spoil one line of
 * an asset's text and expect the rule to report it.
 */
using Sunvarrow.App;
using Sunvarrow.Foundation;
using Sunvarrow.Pieces;
using Sunvarrow.Tests.Board;

namespace Sunvarrow.Tests.Pieces;

public sealed class BoardLookTests
{
    /// <summary>
    /// An L of three cells has six corners, and a ring has an outer and an inner loop. Two cells
    /// that touch only at a corner share one loop of eight.
    /// </summary>
    [Theory]
    [InlineData("xx x.", new[] { 6 })]
    [InlineData("xxx x.x xxx", new[] { 4, 4 })]
    [InlineData("x.x", new[] { 4, 4 })]
    [InlineData("x. .x", new[] { 8 })]
    public void The_frame_has_a_loop_for_each_island_and_hole(string rows, int[] corners)
    {
        var cells = from row in rows.Split(' ').Index()
                    from cell in row.Item.Index()
                    where cell.Item == 'x'
                    select new Point(cell.Index, row.Index);
        Assert.Equal(corners, BoardOutline.Trace(cells).Select(loop => loop.Count));
    }

    [Fact]
    public void A_wall_shows_the_sides_it_stands_on_and_no_other()
    {
        using var stage = TestStage.From("refill off / pieces walls / rgb _|J");
        // Tiles in use are sorted from left to right to line up with the drawing. A side counts as
        // shown if it is an active object without children, so J counts two.
        var shown = stage.InUse<WallTile>().OrderBy(wall => wall.Object.Position.X)
            .Select(wall => wall.Object.Branch().Count(side => side.Children.Count == 0 && side.ActiveInHierarchy));
        Assert.Equal([1, 1, 2], shown);
    }

    [Theory]
    [InlineData("rigs/board/ice-cream.rig", "event .15 Explosion", "event .32 Explosion", "within 0.3 s")]
    [InlineData("rigs/board/walker.rig", "clip Disappear", "clip Vanish", "no clip \"Disappear\"")]
    [InlineData("rigs/board/document-maker.rig", "Active1_Hit .4", "Active1_Hit .9", "must last")]
    [InlineData("animations/board/hammer.anim", "Strike 1.2", "Strike 1.2 loop", "one \"Hit\"")]
    public void The_check_catches_a_clip_that_would_break_the_rules(string file, string sound, string broken, string fault)
    {
        var assets = GameApp.Assets.With((file, GameApp.Assets.ReadText(file).Replace(sound, broken)));
        var faults = new PieceAnimationsRule().FindFaults(assets).ToList();
        // Assert.All passes on an empty list, so this line is what fails when the rule finds
        // nothing or the text to replace is no longer in the asset.
        Assert.NotEmpty(faults);
        Assert.All(faults, found => Assert.Contains(fault, found));
    }
}
