/*
 * Parses a controller's text into clips and the transitions between them. The constructor has
 * ClipReader read each clip block at once, but holds back the "from" lines until the clips are
 * known. Target names turn into indices that Animator uses to match channels to bound objects. The
 * graph holds no playing state; the playhead, parameters and triggers belong to the Animator.
 */
namespace Sunvarrow.Engine.Animation;

/// <summary>The states of an animation controller and the transitions between them: an ".anim" file.</summary>
public sealed class AnimatorGraph
{
    public const string Extension = ".anim";

    readonly OrderedDictionary<string, Clip> _states;
    /// <summary>
    /// A path's position here is the Target of its channels, so the order must not change once
    /// clips are read.
    /// </summary>
    readonly List<string> _paths = [];
    readonly List<Transition> _transitions = [];

    AnimatorGraph(AssetStore assets, string path)
    {
        Path = path;
        var lines = ScriptLine.Read(assets, path, Extension);
        var clips = new ClipReader((_, target) => [IndexOfPath(target)], canShow: (_, _) => false);
        _states = clips.Clips;
        // Kept with the cursor just after "from", so that a transition may name a clip further
        // down.
        List<ScriptLine> transitions = [];
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Take("clip"))
                clips.Read(lines, ref i);
            else if (lines[i].Take("from"))
                transitions.Add(lines[i]);
            else
                throw lines[i].Error($"\"{lines[i].Peek}\" is not clip, from or include");
        }
        // The order is the priority: Animator follows the first transition whose conditions hold.
        _transitions.AddRange(transitions.Select(ReadTransition));

        if (_states.Count == 0)
            throw new AssetException(path + Extension, "it has no clip");
        // Only now can this be checked, since a clip may lead to one defined after it.
        if (_states.Values.FirstOrDefault(state => state.Next != null && !_states.ContainsKey(state.Next)) is { } lost)
            throw new AssetException(path + Extension, $"\"{lost.Name}\" leads to \"{lost.Next}\", which is not a clip");
    }

    public static AnimatorGraph Load(AssetStore assets, string path) =>
        assets.Parsed(path, static (store, key) => new AnimatorGraph(store, key));

    public string Path { get; }

    /// <summary>The first is where the controller starts.</summary>
    public IReadOnlyList<Clip> States => _states.Values;

    /// <summary>The child objects that the clips move; "." is the controller's own.</summary>
    public IReadOnlyList<string> TargetPaths => _paths;

    internal List<Transition> Transitions => _transitions;

    public Clip? FindState(string name) => _states.GetValueOrDefault(name);

    /// <summary>
    /// Decides whether Animator.SetTrigger stores a name or plays the state called that; a negated
    /// condition counts too.
    /// </summary>
    internal bool Listens(string parameter) => _transitions.Any(t => t.Conditions.Any(c => c.Parameter == parameter));

    int IndexOfPath(string path)
    {
        if (!_paths.Contains(path))
            _paths.Add(path);
        return _paths.IndexOf(path);
    }

    /// <summary>
    /// For example, "from idle,walk to run when speed=2 and !tired" gives two source clips and the
    /// conditions (speed, 2) and (tired, 0).
    /// </summary>
    Transition ReadTransition(ScriptLine line)
    {
        Clip State(string name) => FindState(name) ?? throw line.Error($"there is no clip \"{name}\"");

        var from = line.Take("any") ? null : Array.ConvertAll(line.Word("a state").Split(','), State);
        var to = line.Take("to") ? State(line.Word("a state")) : throw line.Error("expected \"from A to B when CONDITION\"");
        List<Condition> conditions = [];
        // The first condition needs "when" and later ones "and"; a word that does not fit is left
        // for End to reject. Fractions are cut off, so "speed=2.9" means 2.
        while (line.Take(conditions.Count == 0 ? "when" : "and"))
            conditions.Add(line.Word("a condition").Split('=') switch
            {
                [var name, var value] => new Condition(name, (int)line.ToNumber(value)),
                [['!', .. var name], ..] => new Condition(name, 0),
                var name => new Condition(name[0], 1),
            });
        line.End();
        // Without a condition, Animator would leave a source state on its next update.
        return conditions.Count > 0
            ? new Transition(from, to, [.. conditions])
            : throw line.Error("\"when CONDITION\" is missing");
    }

    /// <param name="From">Null for any state.</param>
    internal sealed record Transition(Clip[]? From, Clip To, Condition[] Conditions);

    /// <summary>Booleans and triggers count as 0 and 1.</summary>
    internal readonly record struct Condition(string Parameter, int Value);
}
