namespace Sunvarrow.Devkit;

/// <summary>What a stage is to be about. The plans of all stages are made together, so that neighbours differ.</summary>
/// <param name="Outlines">In the order they are to be tried.</param>
sealed record StagePlan(int Number, int Difficulty, Idea[] Ideas, int[] Outlines)
{
    const int PracticeStages = 4, PractisedAlone = 2;
    const int OutlineFamilies = 12, OutlineStride = 7;

    /// <summary>Its toughest boxes, ice and chains.</summary>
    public int Toughest => Math.Min(3, 1 + Difficulty + (Number > 30 && Number % 2 == 0 ? 1 : 0) + (Number > 120 ? 1 : 0));

    /// <summary>Whether it has the mechanic that was just taught and no other.</summary>
    public bool IsPractice => PractisedAt(Number) != null && Ideas.Length == 1;

    public static List<StagePlan> Make(int lastStage, RandomSource random)
    {
        List<StagePlan> plans = [];
        for (var number = 1; number <= lastStage; number++)
        {
            var practised = PractisedAt(number);
            var ideas = practised == null ? Mix(number, random, [.. plans.TakeLast(2).Select(plan => plan.Ideas[0])])
                : number - practised.From <= PractisedAlone ? [practised]
                : [practised, Idea.Named("box")];
            plans.Add(new StagePlan(number, practised != null ? 0 : DifficultyOf(number), ideas, OutlinesOf(number)));
        }
        return plans;
    }

    static Idea? PractisedAt(int number) => Array.Find(Idea.All,
        idea => idea.From > Campaign.OpeningStages && number >= idea.From && number <= idea.From + PracticeStages);

    /// <summary>First choices go through all the outlines before one returns, and neighbours have no choice in common.</summary>
    static int[] OutlinesOf(int number) =>
    [
        .. Enumerable.Range(0, Devkit.Outlines.All.Count / OutlineFamilies)
            .Select(choice => (number * OutlineStride + choice * OutlineFamilies) % Devkit.Outlines.All.Count),
    ];

    /// <summary>A hard stage every sixth or so, each with an easy one after it; the very hard ones close a run of 25.</summary>
    static int DifficultyOf(int number) =>
        number <= Campaign.OpeningStages ? 0 : number % 25 == 0 && number > 25 ? 2 : number % 25 is 0 or 7 or 13 or 19 ? 1 : 0;

    static Idea[] Mix(int number, RandomSource random, Idea[] recent)
    {
        var known = Idea.All.Where(idea => idea.From <= Math.Max(number, Campaign.OpeningStages))
            .SelectMany(idea => Enumerable.Repeat(idea, idea.Weight)).ToList();
        List<Idea> ideas = [random.Pick([.. known.Where(idea => idea.SetsGoal && !recent.Contains(idea))])];
        for (var extras = random.Range(1, number < 80 ? 2 : 3); extras > 0; extras--)
            if (known.Where(idea => ideas.TrueForAll(idea.GoesWith)).ToList() is [_, ..] fitting)
                ideas.Add(random.Pick(fitting));
        return [.. ideas];
    }
}
