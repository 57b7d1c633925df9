namespace Sunvarrow.Devkit;

/// <summary>Draws a planned stage again and again until the bot finds one that suits its difficulty in 12 to 40 moves.</summary>
sealed class StageDrafter(StagePlan plan, int seed)
{
    const int FewestMoves = 14, MostMoves = 36;
    const int TrialMoves = 45, Games = 20, Attempts = 200;

    /// <summary>The share of games that the bot should win, by difficulty.</summary>
    static readonly float[] WinRates = [0.83f, 0.5f, 0.25f];
    static readonly string[] ColourGoals = ["red", "orange", "yellow", "green", "blue", "purple"];

    readonly RandomSource _random = new(seed * 1000 + plan.Number);

    public StageDrawing Draft()
    {
        var toughest = plan.Toughest;
        var (colours, ease) = (plan.Number > 150 && plan.Number % 10 == 3 ? 6 : 5, 0);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var palette = Palette(colours);
            if (DrawSketch(toughest, palette, ease) is not { } sketch)
                continue;
            StageDrawing WithMoves(int moves) => StageDrawing.Parse(sketch.ToText(
                $"moves {moves} / difficulty {plan.Difficulty} / colours {string.Concat(palette.Select(goal => goal[0]))}"), $"stage {plan.Number}");

            var needed = MovesNeeded(WithMoves(TrialMoves));
            if (needed is >= FewestMoves and <= MostMoves)
                return WithMoves(needed.Value);
            if (needed != null)
                ease += needed > MostMoves ? 1 : -1;
            toughest = Math.Clamp(plan.Toughest - ease / 2, 1, 3);
            colours = ease >= 4 ? 4 : ease >= 1 ? 5 : colours;
        }
        throw new GameFault($"No draft of stage {plan.Number} ({string.Join(", ", plan.Ideas.Select(idea => idea.Name))}) suits the bot");
    }

    List<string> Palette(int count) => [.. ColourGoals.OrderBy(_ => _random.Value()).Take(count)];

    Sketch? DrawSketch(int toughest, List<string> palette, int ease)
    {
        var sketch = new Sketch(Outlines.All[_random.Pick(plan.Outlines)].Rows);
        if (!Idea.All.Where(plan.Ideas.Contains).All(idea => idea.Draw(sketch, _random, toughest)))
            return null;

        // Stages in turn ask for different colours, so that no two neighbours have the same goals.
        var colourGoals = sketch.Goals.Count == 0 ? 2 + plan.Number % 2 : sketch.Goals.Count < 3 && (ease < 0 || plan.Number % 2 == 0) ? 1 : 0;
        foreach (var colour in palette.Take(colourGoals))
            sketch.Goals[colour] = Math.Max(15, 5 * (_random.Range(5, 8) - ease));
        return sketch;
    }

    /// <summary>Null when the board is unsound.</summary>
    int? MovesNeeded(StageDrawing drawing)
    {
        try
        {
            var options = drawing.AsStage(plan.Number, new SessionOptions());
            var allowedLosses = (int)(Games * (1 - WinRates[plan.Difficulty]));
            List<int> used = [];
            while (used.Count < Games && used.Count(moves => moves > MostMoves) <= allowedLosses)
            {
                var trial = StageTrial.Play(plan.Number, options with { Seed = _random.Range(0, int.MaxValue) });
                if (trial.Outcome == StageOutcome.Stalled)
                    return null;
                used.Add(trial.Outcome == StageOutcome.Won ? TrialMoves - trial.MovesLeft : TrialMoves + 1);
            }
            return used.OrderDescending().ElementAt(allowedLosses);
        }
        catch (Exception fault) when (fault is AssetException or GameFault)
        {
            Console.Error.WriteLine($"a draft of stage {plan.Number} was dropped: {fault.Message}");
            return null;
        }
    }
}
