/*
 * Checks the table of shared panels for repeated kinds and faulty back key ranks, and checks that
 * the manager's canvas is built from it in order.
 */
using Sunvarrow.Ui;

namespace Sunvarrow.Tests.Ui;

public class SharedPanelsTests
{
    [Fact]
    public void Each_panel_has_one_row_and_each_place_in_the_back_key_order_one_panel()
    {
        Assert.Equal(SharedPanels.All.Length, SharedPanels.All.DistinctBy(row => row.Kind).Count());
        // A rank of 0 leaves a panel out. The others must run 1, 2, 3 and so on, so both 1, 2, 2
        // and 1, 3 fail.
        var ranks = SharedPanels.All.Where(row => row.BackKeyRank > 0).Select(row => row.BackKeyRank).Order().ToList();
        Assert.Equal(Enumerable.Range(1, ranks.Count), ranks);
    }

    [Fact]
    public void The_manager_builds_every_row_on_its_canvas_in_the_table_order()
    {
        using var game = GameSession.Ready();
        var kinds = SharedPanels.All.Select(row => row.Kind).ToList();
        var built = UIManager.Instance.Canvas!.Object.Children
            .Select(child => child.Components.Select(component => component.GetType()).FirstOrDefault(kinds.Contains));
        Assert.Equal(kinds, built);
    }
}
