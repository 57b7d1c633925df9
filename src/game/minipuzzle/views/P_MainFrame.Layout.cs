/*
 * Registers the templates for pieces and plates and builds the puzzle's scene from them.
 * RegisterTemplates and the template fields form their paths with the same two helpers, so a name
 * changed there stays in step on both sides.
 */
namespace Sunvarrow.MiniPuzzle;

public sealed partial class P_MainFrame
{
    /// <summary>
    /// Sorting orders stack from the rim at 0 through plates 1 to 4 to the pieces at 5.
    /// </summary>
    const int FramePlates = 4;
    const int PieceOrder = FramePlates + 1;

    // The piece view for each block code, and the four plates laid under every cell.
    readonly Template[] P_Block = [.. MiniViews.PieceLooks.Select((_, code) => Resources.Template(PiecePath(code)))];
    readonly Template[] P_BlkFrame = [.. Enumerable.Range(1, FramePlates).Select(plate => Resources.Template(FramePath(plate)))];
    readonly MiniScore _score = new();

    static string PiecePath(int code) => $"Prefabs/MiniPuzzle/P_Block_{code}";

    static string FramePath(int plate) => $"Prefabs/MiniPuzzle/P_BlkFrame_{plate}";

    [Registers]
    static void RegisterTemplates(Catalog catalog)
    {
        // The position in PieceLooks is the block code, so reordering that list changes which
        // picture a code shows.
        foreach (var (code, look) in MiniViews.PieceLooks.Index())
        {
            var picture = "Art/pieces/" + look.Picture;
            catalog.AddTemplate(PiecePath(code), () =>
                new Blocks().With(new SpriteRenderer(picture) { SortingOrder = PieceOrder }.Object.Scaled(MiniViews.PieceScale)));
        }
        foreach (var plate in Enumerable.Range(1, FramePlates))
            catalog.AddTemplate(FramePath(plate), () =>
                new BlkFrames().Object.Having(new SpriteRenderer($"Art/minipuzzle/plate-{plate}") { SortingOrder = plate }));
    }

    [Scene(SceneName)]
    static SceneObject[] Layout()
    {
        // Kept in a variable because the panels must come from this puzzle's own score.
        var puzzle = new P_MainFrame();
        return [new Camera(), new SpriteRenderer("Art/stage/terrace-day"), puzzle, .. puzzle._score.Panels()];
    }
}
