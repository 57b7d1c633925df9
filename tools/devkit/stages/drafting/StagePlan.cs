namespace Sunvarrow.Devkit;

/// <summary>What a stage is to be about. The plans of all stages are made together, so that neighbours differ.</summary>
sealed record StagePlan(int Number, int Difficulty, Idea[] Ideas, int[] Outlines)
{
    const int PracticeStages = 4;
    const int OutlineFamilies = 4;

    /// <summary>Its toughest boxes, ice and chains.</summary>
    public int Toughest => Math.Min(3, 1 + Difficulty + (Number > 30 && Number % 2 == 0 ? 1 : 0) + (Number > 120 ? 1 : 0));

    public static List<StagePlan> Make(int lastStage, RandomSource random)
    {
        List<StagePlan> plans = [];
        for (var number = 1; number <= lastStage; number++)
        {
            var practised = Array.Find(Idea.All, idea => number >= idea.From && number <= idea.From + PracticeStages && idea.From > 20);
            var ideas = practised != null ? [practised] : Mix(number, random, [.. plans.TakeLast(2).Select(plan => plan.Ideas[0])]);
            // Neighbours draw from different families of outlines, and so never share one.
            int[] outlines = [.. Enumerable.Range(0, Devkit.Outlines.All.Count).Where(index => index % OutlineFamilies == number % OutlineFamilies)];
            plans.Add(new StagePlan(number, practised != null ? 0 : DifficultyOf(number), ideas, outlines));
        }
        return plans;
    }

    /// <summary>A hard stage every sixth or so, each with an easy one after it; the very hard ones close a run of twenty-five.</summary>
    static int DifficultyOf(int number) => number <= 20 ? 0 : number % 25 == 0 && number > 25 ? 2 : number % 25 is 0 or 7 or 13 or 19 ? 1 : 0;

    static Idea[] Mix(int number, RandomSource random, Idea[] recent)
    {
        var known = Array.FindAll(Idea.All, idea => idea.From <= Math.Max(number, 13));
        List<Idea> ideas = [random.Pick([.. known.Where(idea => idea.SetsGoal && !recent.Contains(idea))])];
        for (var extras = random.Range(number < 50 ? 0 : 1, number < 120 ? 2 : 3); extras > 0; extras--)
            if (known.Where(idea => ideas.TrueForAll(idea.GoesWith)).ToList() is [_, ..] fitting)
                ideas.Add(random.Pick(fitting));
        return [.. ideas];
    }
}
