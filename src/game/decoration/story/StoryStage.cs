namespace Sunvarrow.Decoration;

/// <summary>Where the story is told: the speakers, the balloon, and the layers that darken what lies behind them.</summary>
public sealed class StoryStage : Component
{
    /// <summary>The pause before the first line, and between a speaker's entrance and the balloon.</summary>
    public const float LineDelay = 1, BalloonDelay = 0.25f;

    const float BalloonShift = 56;

    readonly Dictionary<string, Speaker> _cast = [];
    readonly SceneObject blackLPF = Decor.Cover("black2layer", "veil-layer", Color.White).Drawn(Depth.DarkLayer)
        .Having(new FadeIn(0.3f));
    Speaker? _speaker;
    SceneObject? balloonBox;

    public StoryStage() => Object.With(blackLPF.Hidden());

    public bool IsDark
    {
        get => blackLPF.ActiveSelf;
        set => blackLPF.SetActive(value);
    }

    /// <summary>The words in the balloon, while there is one.</summary>
    public Label? Speech { get; private set; }

    public void ShowSpeaker(string character)
    {
        _speaker = _cast.GetValueOrDefault(character);
        _speaker?.Enter(StandsRight(character));
        if (_speaker == null)
            Log.Error($"{RoomTables.Characters}: there is no speaker \"{character}\"");
    }

    public void ShowBalloon(CoreManager.csv_opening_info line)
    {
        var side = StandsRight(line.character) ? -1 : 1;
        var name = CoreManager.Instance.getCSV_Character_Value(line.character, "sprite_id");
        Speech = Kit.Text(SaveData.TermOf(line.dialogue), new TextStyle(39, Palette.Plum) { Bold = true, Wrap = true }, 730, 140);
        balloonBox = new SceneObject("BalloonBox").At(side * BalloonShift, -400).Drawn(Depth.Balloon).Having(new PopIn()).With(
            Decor.Picture("balloon"),
            line.dialogue_type == DialogueType.Thought
                ? Decor.Picture("thought-pin").Tagged("ObjBTextPin2").Scaled(side, 1)
                : Decor.Picture("speech-pin").Tagged("ObjBTextPin").Scaled(side, 1),
            Decor.Picture("name-tag").At(-side * 150, 104).With(
                Kit.Text(name == "" ? "" : SaveData.TermOf(name), Kit.StyleOn(Tone.Coral, 36), 190, 56).Object
                    .Tagged("ObjBTextChar")),
            Speech.At(0, -4).Object.Tagged("ObjBTextSpeech"),
            new SceneObject("More").At(362, -64).With(Decor.Picture("more").Having(new Sway(5, 0, 0.8f))));
        Object.With(balloonBox);
        _speaker?.Say(line.dialogue_type);
    }

    public void EndLine()
    {
        balloonBox?.Destroy();
        _speaker?.Leave();
        (balloonBox, Speech, _speaker) = (null, null, null);
    }

    // The whole cast is made with the scene, so that their pictures are ready before anyone speaks.
    protected override void OnCreate()
    {
        CoreManager.Instance.InitCSV();
        foreach (var character in CoreManager.Instance.csv_character.DistinctBy(character => character.name_id))
            Object.With(_cast[character.name_id] = new Speaker(character.pic_name));
    }

    static bool StandsRight(string character) => CoreManager.Instance.getCSV_Character_Value(character, "direction") == "R";
}
