/*
 * Turns the lines of a rig file into one Rig. Read goes through the lines once, adding parts in
 * file order and setting skins and clips aside; it then reads the clips against the finished
 * parts, and lastly builds each skin as a changed copy of the plain one. A part's index is its
 * name everywhere else: in the sources, the skins, the draw order and its children. The sheet,
 * origin and indentation met so far stay in fields, so what a line means depends on those above
 * it, and a reader is good for one Read.
 */
using System.IO.Enumeration;

namespace Sunvarrow.Engine.Animation;

/// <summary>Reads a ".rig" file (see docs/animation.md).</summary>
sealed class RigReader(AssetStore assets, string path)
{
    /// <summary>A sprite as a line named it, so that a skin can look for its twin.</summary>
    sealed record Source(string Sheet, string Name, Sprite? Sprite);

    /// <summary>
    /// Runs level with _sources: an index means the same part in both, so ReadPart has to add to
    /// the two together.
    /// </summary>
    readonly List<RigPart> _parts = [];
    readonly List<List<Source>> _sources = [];
    /// <summary>
    /// The chain of parts that the last part read hangs from, itself on top; indents rise strictly
    /// from bottom to top.
    /// </summary>
    readonly Stack<(int Indent, int Part)> _ancestors = [];
    string _sheet = "";
    /// <summary>
    /// Null until an origin line sets it, or until the first root part that is not loose lends its
    /// own joint.
    /// </summary>
    Vector2? _origin;
    float _mix;

    public Rig Read()
    {
        var lines = ScriptLine.Read(assets, path, Rig.Extension);
        List<int> clipHeadings = [];
        List<(ScriptLine Line, string Sheet)> skinLines = [];
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Take("skin"))
                skinLines.Add((line, _sheet));
            else if (line.Take("clip"))
            {
                // Only the heading's index is kept. The deeper lines under it are the clip's body
                // and must not reach ReadSetup, so i moves on to the last of them.
                clipHeadings.Add(i);
                while (i + 1 < lines.Count && lines[i + 1].Indent > line.Indent)
                    i++;
            }
            else
                ReadSetup(line);
        }

        // Skins and clips come last, so that they may be written before the parts they speak of.
        var clips = new ClipReader(FindParts, (part, name) => name == Rig.Nothing || _parts[part].Attachments.Contains(name));
        clipHeadings.ForEach(heading => clips.Read(lines, ref heading));
        var plain = new RigSkin(
            [.. _sources.Select(part => part.Select(source => source.Sprite).ToArray())], [.. _parts.Select(_ => Vector4.One)]);
        Dictionary<string, RigSkin> skins = new() { ["default"] = plain };
        // Each skin starts from the plain sprites, not from the skin before it. One named
        // "default" takes the plain one's place as DefaultSkin, and of two with the same name the
        // later stays.
        foreach (var (line, sheet) in skinLines)
            skins[line.Word("the skin's name")] = ReadSkin(line, sheet, plain.Copy());

        // OrderBy is stable, so parts of equal depth keep their file order: depths 0, 0 and -1
        // give the order 2, 0, 1.
        return new Rig
        {
            Path = path, Clips = clips.Clips, Parts = [.. _parts], DefaultSkin = skins["default"], Skins = skins, Mix = _mix,
            DrawOrder = [.. Enumerable.Range(0, _parts.Count).Where(i => _sources[i].Count > 0).OrderBy(i => _parts[i].Depth)],
        };
    }

    void ReadSetup(ScriptLine line)
    {
        switch (line.Word("a statement"))
        {
            // The prefix is joined straight on to later names: after "sheet hero arm_", the sprite
            // "left" is looked up as "hero/arm_left".
            case "sheet": _sheet = $"{line.Word("the sheet's path")}/{(line.HasMore ? line.Word("a prefix") : "")}"; break;
            case "origin": _origin = line.Pair("the origin"); break;
            case "mix": _mix = line.Number("the cross-fade's length"); break;
            case "bone": ReadPart(line, hasSlot: false); break;
            case "part": ReadPart(line, hasSlot: true); break;
            case var other: throw line.Error($"\"{other}\" is not sheet, origin, mix, bone, part, skin, clip or include");
        }
        line.End();
    }

    void ReadPart(ScriptLine line, bool hasSlot)
    {
        // What is left on top is the nearest part above with a smaller indent. With indents 0, 2,
        // 2 the third part drops the second and hangs from the first.
        while (_ancestors.TryPeek(out var last) && last.Indent >= line.Indent)
            _ancestors.Pop();
        var part = new RigPart(line.Word("the part's name"), _ancestors.Count > 0 ? _ancestors.Peek().Part : -1);
        if (_parts.Any(other => other.Name == part.Name))
            throw line.Error($"there is already a part \"{part.Name}\"");

        List<Source> sources = [];
        Vector2? pivot = null;
        while (line.HasMore)
        {
            if (line.Take("pivot"))
                pivot = line.Pair("the pivot");
            else if (!TakeOption(line, part))
                Attach(hasSlot ? line.Word("a sprite") : throw line.Error($"\"{line.Peek}\" is not an option of a bone"));
        }
        if (hasSlot && sources.Count == 0)
            Attach(part.Name);

        var parentJoint = part.Parent >= 0 ? _parts[part.Parent].Joint : _origin;
        // The joint is the pivot given, else that of the first attachment with a sprite, else the
        // parent's joint or the origin.
        part.Joint = pivot ?? sources.Find(source => source.Sprite != null)?.Sprite!.Pivot ?? parentJoint ?? Vector2.Zero;
        // The offset is measured from the parent's joint, with y turned over. With no origin, a
        // first root at (100, 200) becomes the origin and gets offset zero; a later root at (130,
        // 180) gets (30, 20).
        if (!part.IsLoose)
            part.Rest.Offset = (part.Joint - (parentJoint ?? (_origin ??= part.Joint))) * new Vector2(1, -1);

        // The part is not in the list yet, so the count is the index it is about to get.
        _ancestors.Push((line.Indent, _parts.Count));
        _parts.Add(part);
        _sources.Add(sources);

        void Attach(string word)
        {
            // "open=hand_open" is an attachment "open" showing the sprite "hand_open"; a word
            // without "=" serves as both names.
            string[] names = word.Split('=', 2);
            part.Attachments.Add(names[0]);
            sources.Add(new Source(_sheet, names[^1], GetSprite(line, _sheet, names[^1])));
        }
    }

    static bool TakeOption(ScriptLine line, RigPart part)
    {
        // An offset given by hand also makes the part loose, which stops ReadPart from working one
        // out over it.
        if (line.Take("at")) (part.Rest.Offset, part.IsLoose) = (line.Pair("the offset"), true);
        else if (line.Take("scale")) part.Rest.Scale = line.Pair("the scale");
        else if (line.Take("rotate")) part.Rest.Rotation = line.Number("the angle");
        else if (line.Take("opacity")) part.Rest.Opacity = line.Number("the opacity");
        else if (line.Take("tint")) part.Rest.Tint = line.ToColor(line.Word("the tint"));
        else if (line.Take("z")) part.Depth = line.Number("the depth");
        else if (line.Take("additive")) part.Additive = true;
        else if (line.Take("hidden")) part.StartsHidden = true;
        else return false;
        return true;
    }

    /// <summary>
    /// Words apply from left to right, so a later one overrides an earlier one. A new sheet holds
    /// for the rest of this line only.
    /// </summary>
    RigSkin ReadSkin(ScriptLine line, string sheet, RigSkin skin)
    {
        while (line.HasMore)
        {
            if (line.Take("suffix"))
            {
                string suffix = line.Word("the suffix");
                SwapTwins(line, skin, source => PathOf(source.Sheet, source.Name) + suffix);
            }
            else if (line.Take("sheet"))
            {
                sheet = line.Word("the sheet's path") + "/";
                // The next word is a prefix unless it can only start another change: "suffix", or
                // anything with "=".
                if (line.HasMore && line.Peek != "suffix" && !line.Peek.Contains('='))
                    sheet += line.Word("a prefix");
                SwapTwins(line, skin, source => PathOf(sheet, source.Name));
            }
            else if (line.Word("a replacement").Split('=', 2) is not [var name, var value])
                throw line.Error("expected NAME=SPRITE or PART=#TINT");
            else if (value.StartsWith('#'))
                FindParts(line, name).ForEach(part => skin.Tints[part] = line.ToColor(value));
            else
                Replace(line, skin, name, GetSprite(line, sheet, value));
        }
        return skin;
    }

    IEnumerable<(int Part, int Attachment)> Slots() =>
        _sources.SelectMany((sources, part) => sources.Select((_, attachment) => (part, attachment)));

    /// <summary>
    /// Twins are sought from the sprites the part lines named, not from what the skin holds by now.
    /// An attachment without a twin keeps its sprite; only finding none at all is an error.
    /// </summary>
    void SwapTwins(ScriptLine line, RigSkin skin, Func<Source, string> twinOf)
    {
        bool found = false;
        foreach (var (part, attachment) in Slots())
            if (SpriteSheet.FindSprite(assets, twinOf(_sources[part][attachment])) is { } twin)
                (skin.Sprites[part][attachment], found) = (twin, true);
        if (!found)
            throw line.Error("no sprite has a twin of that name");
    }

    /// <summary>
    /// A name means every attachment so called, and also the first attachment of a part so called.
    /// </summary>
    void Replace(ScriptLine line, RigSkin skin, string name, Sprite? sprite)
    {
        var slots = Slots()
            .Where(s => _parts[s.Part].Attachments[s.Attachment] == name || (s.Attachment == 0 && _parts[s.Part].Name == name));
        if (!slots.Any() && !line.Borrowed)
            throw line.Error($"there is no part or attachment \"{name}\"");
        foreach (var (part, attachment) in slots)
            skin.Sprites[part][attachment] = sprite;
    }

    /// <summary>
    /// The pattern may hold * and ?, and case counts. The list can come back empty, so callers must
    /// allow for no match.
    /// </summary>
    List<int> FindParts(ScriptLine line, string pattern)
    {
        List<int> found = [.. Enumerable.Range(0, _parts.Count)
            .Where(i => FileSystemName.MatchesSimpleExpression(pattern, _parts[i].Name, false))];

        // A file of clips alone is only there to be included.
        return found.Count > 0 || line.Borrowed || _parts.Count == 0
            ? found
            : throw line.Error($"there is no part \"{pattern}\"");
    }

    Sprite? GetSprite(ScriptLine line, string sheet, string name) => name == Rig.Nothing
        ? null
        : SpriteSheet.FindSprite(assets, PathOf(sheet, name))
            ?? throw line.Error($"there is no sprite \"{PathOf(sheet, name)}\"");

    /// <summary>
    /// A name with a slash is already a full path and ignores the sheet and its prefix.
    /// </summary>
    static string PathOf(string sheet, string name) => name.Contains('/') ? name : sheet + name;
}
