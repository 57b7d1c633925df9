/*
 * Redraws stages in bulk. `Describe` declares the command and `Run` does the work: it plans the
 * stages, drafts them on several threads, and hands the finished drawings to `StageFiles` in one
 * go after the last thread is done. The exit code is 1 if even one planned stage got no draft.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

public sealed class DraftVerb : IVerb
{
    public Command Describe()
    {
        var only = new Argument<int[]>("STAGE") { Description = "Draft only these.", Arity = ArgumentArity.ZeroOrMore };
        var (seed, threads) = (BotOptions.Seed(), BotOptions.Threads());
        var command = new Command("draft",
            "Redraw every stage that has no hand-made drawing, and set its moves by the bot's games.")
        {
            only, seed, threads,
        };
        command.SetAction(parsed => Run(parsed.GetValue(only) ?? [], parsed.GetValue(seed), parsed.GetValue(threads)));
        return command;
    }

    static int Run(int[] only, int seed, int threads)
    {
        var assets = AssetStore.LocateFolder();
        var handMade = Directory.GetFiles(Path.Combine(assets, "..", "tools", "devkit", "stages", "drawings"))
            .Select(ImportVerb.NumberOf).ToHashSet();
        // Plans are made for the whole campaign with a fixed seed and only then filtered, because
        // each plan looks back at the two before it. Stage 50 thus gets the same plan whether it
        // is drafted alone or with the rest.
        var plans = StagePlan.Make(CoreManager.MAX_STAGE, new RandomSource(0))
            .Where(plan => !handMade.Contains(plan.Number) && (only is [] || only.Contains(plan.Number))).ToList();

        ConcurrentBag<(int, StageDrawing)> drafts = [];
        var limit = new ParallelOptions { MaxDegreeOfParallelism = threads };
        Parallel.ForEach(Partitioner.Create(plans, loadBalance: true), limit, plan =>
        {
            // A stage that finds no draft is reported and left out, and the others carry on.
            try
            {
                drafts.Add((plan.Number, new StageDrafter(plan, seed).Draft()));
                Console.Error.WriteLine($"{drafts.Count} of {plans.Count}");
            }
            catch (GameFault fault)
            {
                Console.WriteLine(fault.Message);
            }
        });
        new StageFiles(assets).Write(drafts);
        Console.WriteLine($"draft: {drafts.Count} of {plans.Count} stages written; seed {seed}");
        return drafts.Count == plans.Count ? 0 : 1;
    }
}
