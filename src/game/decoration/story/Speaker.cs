namespace Sunvarrow.Decoration;

/// <summary>One of the cast, who steps in from their side of the screen to say a line.</summary>
public sealed class Speaker : Component
{
    const float StepSeconds = 0.22f;
    const float StepLength = 420;

    /// <summary>How far outwards of its place a figure stands, which leaves the middle to the balloon.</summary>
    const float chrpos_adj = 190;

    readonly Skeleton _figure;
    float _presence;
    bool _wanted;

    public Speaker(string pic_name)
    {
        _figure = new Skeleton(RigOf(pic_name), "idle");
        Object.Named(pic_name).Drawn(Depth.Speaker).With(_figure).Hidden();
    }

    public static string RigOf(string pic_name) => "Rigs/cast/" + pic_name.Replace("Char_", "");

    public void Enter(bool onRight)
    {
        Object.At((onRight ? 1 : -1) * Screen.Width / 4f, -Screen.Height / 2f).Scaled(onRight ? -1 : 1, 1).SetActive(true);
        _wanted = true;
        Pose();
    }

    public void Say(DialogueType type) => _figure.PlayThenLoop(type == DialogueType.Thought ? "think" : "talk", "idle");

    public void Leave() => _wanted = false;

    protected override void Update()
    {
        _presence = Maths.Clamp01(_presence + (_wanted ? 1 : -1) * Time.Delta / StepSeconds);
        Pose();
        Object.SetActive(_wanted || _presence > 0);
    }

    // Its parts overlap, so it is see-through only while it is mostly off the screen.
    void Pose()
    {
        _figure.Object.At(-chrpos_adj - StepLength * (1 - Ease.OutCubic.Apply(_presence)), 0);
        Object.Opacity = Maths.Clamp01(_presence * 4);
    }
}
