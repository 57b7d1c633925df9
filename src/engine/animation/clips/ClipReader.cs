/*
 * Builds clips from indented text and collects them by name in Clips. Read consumes a heading,
 * then hands each deeper line to ReadLine, which adds an event, the content of an earlier clip, or
 * channels with a wave or keyed curve. A ScriptLine's cursor moves as words are taken, so the
 * order of the calls is the grammar. The word "clip" must be taken before Read is called.
 */
namespace Sunvarrow.Engine.Animation;

/// <summary>Reads the "clip" blocks that rigs and controllers share (see docs/animation.md).</summary>
/// <param name="findTargets">The indices that a line's target name stands for.</param>
/// <param name="canShow">Whether a target has an attachment.</param>
sealed class ClipReader(Func<ScriptLine, string, IEnumerable<int>> findTargets, Func<int, string, bool> canShow)
{
    /// <summary>
    /// A name read twice replaces the earlier clip but keeps its place in the order, which decides
    /// a controller's starting state.
    /// </summary>
    public OrderedDictionary<string, Clip> Clips { get; } = [];

    /// <summary>Reads the clip whose heading is lines[index], leaving the index on its last line.</summary>
    public void Read(List<ScriptLine> lines, ref int index)
    {
        var heading = lines[index];
        string[] names = heading.Word("the clip's name").Split(',');
        float duration = heading.Number("the clip's length in seconds");
        bool loops = heading.Take("loop");
        string? next = heading.Take("then") ? heading.Word("the next state") : null;
        heading.End();
        if (duration < 0)
            throw heading.Error("a clip's length cannot be negative");

        List<Channel> channels = [];
        List<ClipEvent> events = [];
        // Looks one line ahead, so that the index stops on the block's last line and the caller's
        // loop can step past it.
        while (index + 1 < lines.Count && lines[index + 1].Indent > heading.Indent)
            ReadLine(lines[++index], duration, channels, events);
        if (events.Any(e => e.Time < 0 || e.Time > duration))
            throw heading.Error("an event lies outside the clip");

        // Playhead walks the events by index, so they must be sorted; OrderBy keeps the written
        // order of equal times.
        foreach (string name in names)
            Clips[name] = new Clip
            {
                Name = name, Duration = duration, Loops = loops, Next = next,
                Channels = [.. channels], Events = [.. events.OrderBy(e => e.Time)],
            };
    }

    void ReadLine(ScriptLine line, float duration, List<Channel> channels, List<ClipEvent> events)
    {
        if (line.Take("event"))
            events.Add(new ClipEvent(line.Number("the event's time"), line.Word("the event's name")));
        else if (line.Take("like"))
        {
            string name = line.Word("a clip's name");
            // The clip being read is not in Clips yet, so a redefinition can borrow from its
            // predecessor of the same name. Borrowed waves keep the period worked out from the
            // model's length.
            var model = Clips.GetValueOrDefault(name) ?? throw line.Error($"no clip \"{name}\" comes before this one");
            channels.AddRange(model.Channels);
            events.AddRange(model.Events);
        }
        else
            ReadChannels(line, duration, channels);
        line.End();
    }

    void ReadChannels(ScriptLine line, float duration, List<Channel> channels)
    {
        string targets = line.Word("a target");
        string word = line.Word("a property");
        // The letter test is needed because Enum.TryParse accepts numbers: "3" would pass as
        // Scale.
        if (!char.IsLetter(word[0]) || !Enum.TryParse(word, ignoreCase: true, out ChannelProperty property))
            throw line.Error($"\"{word}\" is not one of x, y, move, scale, rotate, opacity, tint, show and active");

        List<string> attachments = [];
        Curve curve = line.Take("wave") ? ReadWave(line, property, duration) : ReadKeys(line, property, attachments);
        foreach (int target in targets.Split(',').SelectMany(name => findTargets(line, name)))
        {
            if (!line.Borrowed && attachments.Find(name => !canShow(target, name)) is { } unknown)
                throw line.Error($"\"{targets}\" has no attachment \"{unknown}\"");
            channels.Add(new Channel(target, property, curve, [.. attachments]));
        }
    }

    static WaveCurve ReadWave(ScriptLine line, ChannelProperty property, float duration)
    {
        var swing = new Vector4(line.Pair("the wave's swing"), 0, 0);
        float rounds = line.Take("times") ? line.Number("the number of waves") : 1;
        float lag = line.Take("lag") ? line.Number("the lag") : 0;
        // The comparison relies on the enum's order, in which tint, show and active come after
        // opacity.
        if (duration <= 0 || rounds <= 0 || property > ChannelProperty.Opacity)
            throw line.Error("a wave needs a clip with a length and a property that is a number");
        // Scale multiplies, so it swings around 1. Opacity peaks at 1: a swing of 0.3 gives a
        // middle of 0.7 and a range from 0.4 to 1.
        var middle = property switch
        {
            ChannelProperty.Scale => Vector4.One,
            ChannelProperty.Opacity => Vector4.One - Vector4.Abs(swing),
            _ => Vector4.Zero,
        };
        // The lag counts in waves: 4 waves in 2 s last 0.5 s each, and a lag of 0.25 delays them
        // by 0.125 s.
        return new WaveCurve(middle, swing, duration / rounds, lag);
    }

    static KeyedCurve ReadKeys(ScriptLine line, ChannelProperty property, List<string> attachments)
    {
        bool jumps = property is ChannelProperty.Show or ChannelProperty.Active;
        var usual = jumps ? null : TakeEase(line, Ease.InOutSine);
        List<Keyframe> keys = [];
        do
        {
            // An ease here holds for the next key only, while one taken before the loop is the
            // default for the line.
            var approach = TakeEase(line, usual);
            string[] key = line.Word("a key such as 0.5:1").Split(':', 2);
            // A value without a time becomes a key at 0, so a lone "0.5" is a constant.
            float time = key.Length == 2 ? line.ToNumber(key[0]) : 0;
            // Times must rise strictly, because KeyedCurve divides by the gap between two keys.
            if (keys.Count > 0 && time <= keys[^1].Time)
                throw line.Error($"\"{string.Join(':', key)}\" is neither an ease nor a later key");
            keys.Add(new Keyframe(time, ReadValue(line, property, key[^1], attachments), approach));
        }
        while (line.HasMore);
        return new KeyedCurve([.. keys]);
    }

    static Ease? TakeEase(ScriptLine line, Ease? otherwise)
    {
        if (line.Take("Step"))
            return null;
        return Enum.IsDefined(typeof(Ease), line.Peek) ? Enum.Parse<Ease>(line.Word("an ease")) : otherwise;
    }

    static Vector4 ReadValue(ScriptLine line, ChannelProperty property, string text, List<string> attachments)
    {
        switch (property)
        {
            // Each key adds its own entry, even for a repeated name: "0:a 1:b 2:a" yields the
            // values 0, 1 and 2, which Pose uses as indices into the names.
            case ChannelProperty.Show:
                attachments.Add(text);
                return new Vector4(attachments.Count - 1);
            case ChannelProperty.Active:
                return text is "on" or "off"
                    ? new Vector4(text == "on" ? 1 : 0)
                    : throw line.Error($"\"{text}\" is not on or off");
            case ChannelProperty.Tint:
                return line.ToColor(text);
            case ChannelProperty.Move or ChannelProperty.Scale:
                return new Vector4(line.ToPair(text), 0, 0);
            default:
                return new Vector4(line.ToNumber(text));
        }
    }
}
