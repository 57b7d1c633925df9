/*
 * Defines the sheets command, which enters each requested stage in a game of its own, waits for
 * the board to settle and pastes a reduced picture of it into a grid. Each full grid, and the last
 * one however few stages it holds, becomes one PNG.
 */
using System.CommandLine;
using Sunvarrow.Board;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

public sealed class SheetsVerb : IVerb
{
    const int Columns = 5, Rows = 6, TileWidth = 480, TileHeight = 270;

    public Command Describe()
    {
        var folder = new Argument<string>("FOLDER") { Description = "Where the pictures go." };
        var stages = new Option<string>("--stages") { Description = "Such as 21-300 or 7,9,40-45.", Required = true };
        var command = new Command("sheets", $"Paint stages as they begin, {Columns * Rows} to a contact sheet.") { folder,
            stages };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder), BotOptions.StagesIn(parsed.GetRequiredValue(stages))));
        return command;
    }

    static void Run(string folder, List<int> stages)
    {
        Directory.CreateDirectory(folder);
        // One frame serves all stages, so each picture must be pasted before the next is painted.
        using var frame = new Snapshot();
        foreach (var page in stages.Chunk(Columns * Rows))
        {
            using var sheet = new Snapshot(Columns * TileWidth, Rows * TileHeight);
            // The grid fills row by row: index 7 falls in column 2 of row 1, at pixel (960, 270).
            foreach (var (index, stage) in page.Index())
                sheet.Paste(Paint(stage, frame), new Bounds(0, 0, Screen.Width, Screen.Height),
                    new Bounds(index % Columns * TileWidth, index / Columns * TileHeight, TileWidth, TileHeight));
            // Named for the first stage on the page, so a page that begins with stage 21 is
            // stages-0021.png.
            var file = Path.Combine(folder, $"stages-{page[0]:D4}.png");
            sheet.SavePng(file);
            Console.WriteLine(file);
        }
    }

    /// <summary>Without its lesson, which would dim the board.</summary>
    static Snapshot Paint(int stage, Snapshot frame)
    {
        using var game = GameSession.Ready();
        // This must come after the session is ready and before the stage is entered.
        new GDEStageData(GDEStageData.KeyOf(stage)).tutorial = false;
        game.EnterStage(stage);
        game.RunUntil(() => GameManager.Instance.AcceptsInput && GameManager.Instance.IsBoardStable(1));
        return frame.Paint(game.World);
    }
}
