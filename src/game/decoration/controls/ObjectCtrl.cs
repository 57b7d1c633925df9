namespace Sunvarrow.Decoration;

/// <summary>A prop standing in a room.</summary>
public sealed class ObjectCtrl(SpriteRenderer picture) : LayoutControl
{
    public const float EntranceSeconds = 0.4f;

    const string MaskName = "VarnholdMask";
    const float RevealRequest = 2;

    /// <summary>The scale of the chosen variant.</summary>
    public float scale_def = 1;

    /// <summary>The scale it was authored with; once placed, the scale it has.</summary>
    public float sc_rate = 1;

    float shake_timelimit = EntranceSeconds;
    SpriteRenderer? _mask;

    public SpriteRenderer Picture => picture;

    /// <summary>A room asset is scaled as a whole, so its props stay in layout units.</summary>
    public bool InRoomAsset { get; init; }

    protected override Vector2 Page => LayoutSpace.Classic;
    protected override float ScreenScale => InRoomAsset ? 1 : base.ScreenScale;
    protected override float BounceSeconds => shake_timelimit;
    protected override float BounceStrength => 0.8f;
    protected override float BounceMiddle => shake_timelimit / 2;

    /// <summary>The circle through which a wall or floor is revealed. A scene with props needs one.</summary>
    public static SceneObject BuildMask() =>
        new SceneObject(MaskName).Having(new SpriteRenderer(Decor.PathOf("reveal-mask")) { Enabled = false });

    /// <summary>Where it stands, in screen pixels.</summary>
    public float ori_x, ori_y;

    public override void SetPos()
    {
        (ori_x, ori_y) = (awd * x, awd * y);
        if (scale_def != 1)
            SetLocalScale(scale_def * awd);
        sc_rate = Object.LocalScale.X;
        RememberScale();
        Object.LocalPosition = new Vector2(ori_x, ori_y);
    }

    public void SetLocalScale(float sc) => Object.Scaled(sc);

    public void SetLocalPos(float pos_x, float pos_y) => Object.At(pos_x, pos_y);

    /// <summary>Uncovers the prop through a circle that grows from a point of the world.</summary>
    public void Reveal(Vector2 from, float seconds)
    {
        _mask = picture.Mask = Scenes.Find(MaskName)!.At(from).Scaled(0).Require<SpriteRenderer>();
        (boundTimer, shake_timer, shake_timelimit) = (RevealRequest, 0, seconds);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sc_rate = Object.LocalScale.X;
        Object.Scaled(awd);
    }

    protected override void OnDisable()
    {
        if (boundTimer > 0)
            EndBounce();
    }

    protected override void Animate()
    {
        if (boundTimer == 1)
            base.Animate();
        else
            _mask?.Object.Scaled(Decor.FullScreenScale.X * shake_timer / shake_timelimit);
    }

    protected override void EndBounce()
    {
        base.EndBounce();
        shake_timelimit = EntranceSeconds;
        _mask = picture.Mask = null;
    }
}
