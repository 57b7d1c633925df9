/*
 * Plays each chosen stage several times with the bot and prints a comma-separated row of results
 * for each. Entries settles all stages and their options before the first game, then Run plays the
 * tries in parallel and cuts the ordered results back into stages. Rows go to standard output,
 * while stalls, faults and the summary go to standard error, so the rows can be piped on their
 * own.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

public sealed class PlayVerb : IVerb
{
    /// <summary>
    /// All tries of a stage share these options, and TryPlay copies them with a seed for each.
    /// </summary>
    sealed record Entry(int Stage, int Difficulty, SessionOptions Options);

    public Command Describe()
    {
        var stages = new Option<string>("--stages") { Description = "Such as 7 or 1-50.", DefaultValueFactory = _ => "1" };
        var drawing = new Option<string>("--drawing") { Description = "A text drawing to play in place of the stages." };
        var tries = BotOptions.Count("--tries", "Games for each stage.", 10);
        var (seed, threads) = (BotOptions.Seed(), BotOptions.Threads());
        var command =
            new Command("play", "Let the bot play stages. Prints a row for each: stage, difficulty, tries, wins, stalls.")
        {
            stages, drawing, tries, seed, threads,
        };
        command.SetAction(parsed => Run(
            Entries(parsed.GetRequiredValue(stages), parsed.GetValue(drawing)),
            parsed.GetValue(tries), parsed.GetValue(seed), parsed.GetValue(threads)));
        return command;
    }

    /// <summary>
    /// With a drawing, the range still supplies the stage numbers, so 1-3 plays the drawing under
    /// three numbers. The list is filled before the session is disposed, so RecordOf runs while it
    /// is open, and an unknown stage ends the command before any game.
    /// </summary>
    static List<Entry> Entries(string range, string? drawingFile)
    {
        var stages = BotOptions.StagesIn(range);
        var drawing = drawingFile == null ? null : StageDrawing.Load(drawingFile);
        using var game = GameSession.Start();
        return [.. stages.Select(stage => drawing != null
            ? new Entry(stage, drawing.Difficulty, drawing.AsStage(stage, new SessionOptions()))
            : new Entry(stage, RecordOf(stage).difficulty, new SessionOptions()))];
    }

    static GDEStageData RecordOf(int stage) => DataTableStore.Current.Find(GDEStageData.KeyOf(stage)) != null
        ? new GDEStageData(GDEStageData.KeyOf(stage))
        : throw new GameFault($"There is no stage {stage}");

    static int Run(List<Entry> entries, int tries, int seed, int threads)
    {
        var clock = Stopwatch.StartNew();
        var games = entries.SelectMany(entry => Enumerable.Range(0, tries).Select(attempt => (entry, attempt)));
        // Workers take one game at a time, so a long game holds up no others queued behind it.
        // AsOrdered is essential: Chunk gives the first block of tries to the first entry, the
        // next to the second, and so on. Nothing is played until the loop below asks for results.
        var trials = Partitioner.Create(games, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(threads).WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(game => TryPlay(game.entry, game.attempt, seed));

        var all = new List<StageTrial?>();
        foreach (var (entry, ofStage) in entries.Zip(trials.Chunk(tries)))
        {
            var (wins, stalled) = (Count(ofStage, StageOutcome.Won), Count(ofStage, StageOutcome.Stalled));
            Console.WriteLine($"{entry.Stage},{entry.Difficulty},{tries},{wins},{stalled}");
            all.AddRange(ofStage);
        }

        var (stalls, errors) = (Count(all, StageOutcome.Stalled), all.Count(trial => trial == null));
        // Game seconds of all threads over real seconds: four threads at 50 times each give about
        // 200. Failed tries are null and add nothing.
        var pace = all.Sum(trial => (double?)trial?.Frames) / Clock.FramesPerSecond / clock.Elapsed.TotalSeconds;
        Console.Error.WriteLine(
            $"play: {all.Count} games, {Count(all, StageOutcome.Won)} won, {stalls} stalls, {errors} errors, "
            + $"{pace:F0} times real time; seed {seed}");
        // Lost games do not fail the command, only stalls and errors do.
        return stalls + errors == 0 ? 0 : 1;
    }

    static int Count(IEnumerable<StageTrial?> trials, StageOutcome outcome) => trials.Count(trial => trial?.Outcome == outcome);

    /// <summary>
    /// Returns null for a GameFault, so one broken game costs one try. Any other exception ends the
    /// whole run.
    /// </summary>
    static StageTrial? TryPlay(Entry entry, int attempt, int seed)
    {
        var name = $"stage {entry.Stage}, try {attempt + 1}";
        try
        {
            // The seed depends on neither thread nor range, so a try can be repeated: seed 0,
            // stage 7, attempt 3 gives 7 * 10,007 + 3 = 70,052. Overflow just wraps.
            var trial = StageTrial.Play(entry.Stage,
                entry.Options with { Seed = unchecked((seed * 10_007 + entry.Stage) * 10_007 + attempt) });
            if (trial.Outcome == StageOutcome.Stalled)
                Console.Error.WriteLine($"{name}: stalled");
            return trial;
        }
        catch (GameFault fault)
        {
            Console.Error.WriteLine($"{name}: {fault.Message}");
            return null;
        }
    }
}
