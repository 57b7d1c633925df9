using Sunvarrow.Foundation;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

/// <summary>Sets a game up for trying one stage by hand.</summary>
public static class StageLauncher
{
    const int Stock = 9;

    /// <summary>A game that has just entered a stage, as a player who has come that far and owns some of every item.</summary>
    /// <param name="drawingFile">A text drawing to play in place of the stage's own board.</param>
    public static GameSession Enter(int stage, string? drawingFile = null)
    {
        var options = new SessionOptions
        {
            Seed = Environment.TickCount,
            Save = save =>
            {
                save.LastClearedStageId = stage - 1;
                StockUp(save);
            },
        };
        var game = GameSession.Ready(drawingFile == null ? options : StageDrawing.Load(drawingFile).AsStage(stage, options));
        try
        {
            game.EnterStage(stage);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public static void StockUp(SaveDataModel save) => save.InGameItems =
        Enum.GetValues<InGameItemType>().Where(item => item != InGameItemType.None).ToDictionary(item => item, _ => Stock);
}
