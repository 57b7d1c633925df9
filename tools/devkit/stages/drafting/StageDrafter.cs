namespace Sunvarrow.Devkit;

/// <summary>Draws a planned stage again and again until the bot finds one that suits its difficulty in 12 to 40 moves.</summary>
sealed class StageDrafter(StagePlan plan, int seed)
{
    const int FewestMoves = 17, MostMoves = 36;
    const int TrialMoves = MostMoves + 1, Games = 30, FirstLook = 5;
    const int Attempts = 400, AttemptsPerOutline = 40;

    /// <summary>A board with fewer obstacles than this looks bare.</summary>
    const int LeastDressed = 10;

    /// <summary>
    /// The share of the trial games to be won, by difficulty. Fresh games are won somewhat more often: many end on the same
    /// move, and a draft is likelier to be kept when its trials went slowly.
    /// </summary>
    static readonly float[] WinRates = [0.8f, 0.42f, 0.16f];
    static readonly string[] ColourGoals = ["red", "orange", "yellow", "green", "blue", "purple"];

    readonly RandomSource _random = new(seed * 1000 + plan.Number);

    public StageDrawing Draft()
    {
        var toughest = plan.Toughest;
        var (colours, ease) = (plan.Number > 150 && plan.Number % 10 == 3 ? 6 : 5, 0);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var palette = Palette(colours);
            var outline = plan.Outlines[attempt / AttemptsPerOutline % plan.Outlines.Length];
            if (DrawSketch(outline, toughest, palette, ease) is not { } sketch)
                continue;
            var initials = string.Concat(palette.Select(goal => goal[0]));
            StageDrawing WithMoves(int moves) => StageDrawing.Parse(
                sketch.ToText($"moves {moves} / difficulty {plan.Difficulty} / colours {initials}"), $"stage {plan.Number}");

            var needed = MovesNeeded(WithMoves(TrialMoves));
            if (needed is >= FewestMoves and <= MostMoves)
                return WithMoves(needed.Value);
            if (needed != null)
                ease += needed > MostMoves ? 1 : -1;
            toughest = Math.Clamp(plan.Toughest - ease / 2, 1, 3);
            colours = ease >= 4 ? 4 : ease >= 1 ? 5 : colours;
        }
        var ideas = string.Join(", ", plan.Ideas.Select(idea => idea.Name));
        throw new GameFault($"No draft of stage {plan.Number} ({ideas}) suits the bot");
    }

    /// <summary>
    /// The first colour is the first to be asked for. It goes by the stage's number, so neighbours differ in it.
    /// </summary>
    List<string> Palette(int count) =>
        [.. ColourGoals.OrderBy(colour => colour == ColourGoals[(plan.Number + plan.Number / 6) % 6] ? -1 : _random.Value())
            .Take(count)];

    Sketch? DrawSketch(int outline, int toughest, List<string> palette, int ease)
    {
        var sketch = new Sketch(Outlines.All[outline].Rows);
        if (!Idea.All.Where(plan.Ideas.Contains).All(idea => idea.Draw(sketch, _random, toughest)))
            return null;
        if (sketch.Dressed < LeastDressed && !plan.IsPractice
            && (sketch.Goals.Count == Campaign.MostGoals || !Idea.Named("box").Draw(sketch, _random, toughest)))
            return null;

        // Every other stage asks for a colour too, so that neighbours about the same mechanic still differ in their goals.
        var colourGoals = sketch.Goals.Count == 0 ? 2 + plan.Number % 2
            : sketch.Goals.Count < Campaign.MostGoals && (ease < -1 || plan.Number % 2 == 0) ? 1
            : 0;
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
            var allowedLosses = (int)MathF.Round(Games * (1 - WinRates[plan.Difficulty]));
            List<int> used = [];
            while (used.Count < Games && used.Count(moves => moves > MostMoves) <= allowedLosses)
            {
                var trial = StageTrial.Play(plan.Number, options with { Seed = _random.Range(0, int.MaxValue) });
                if (trial.Outcome == StageOutcome.Stalled)
                    return null;
                used.Add(trial.Outcome == StageOutcome.Won ? TrialMoves - trial.MovesLeft : TrialMoves + 1);
                if (used.Count == FirstLook && used.Max() < FewestMoves)
                    return used.Max();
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
