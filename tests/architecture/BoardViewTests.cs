namespace Sunvarrow.Tests.Architecture;

/// <summary>
/// The things on the board ask it through the narrow views that the board hands out, each answered by one part of the
/// stage, and never through the rest of the manager.
/// </summary>
public class BoardViewTests
{
    static readonly HashSet<string> Views =
    [
        "Instance", "Cells", "Motion", "Swapping", "Cascade", "Changes", "Explosions", "Chains", "Flyers", "Progress", "Scene",
        "Learning",
    ];

    [Fact]
    public void The_pieces_reach_the_board_manager_only_for_its_views()
    {
        var wide = AreaMap.Uses
            .Where(use => use.From == "pieces" && use.Type == "GameManager" && use.Member != "" && !Views.Contains(use.Member))
            .Select(use => $"{use.File} asks the board manager for {use.Member}")
            .Distinct()
            .ToList();
        Assert.True(wide.Count == 0, string.Join('\n', wide));
    }

}
