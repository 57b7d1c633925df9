namespace Sunvarrow.Decoration;

/// <summary>
/// What stands for a prop that is not placed yet: its add-button, the icon that is dragged, and that icon's
/// label.
/// </summary>
public sealed partial class ObjBtnCtrl : LayoutControl
{
    const float BobRadiansPerStep = 0.075f;

    static readonly string[] IconNames = ["Icn_Box", "Icn_Glove", "Icn_Spanner", "Icn_Toobox", "Icn_Vase", "Icn_Brush"];

    /// <summary>The prop slot.</summary>
    public int type = SaveData.None;

    /// <summary>The name of its icon.</summary>
    public string who = "";

    public int price;
    public string reward = "";
    public SceneObject? target;

    bool on, effOn;
    float sinTimer;
    SceneObject? _highlight;

    public bool ShowsAffordable => _affordable?.ActiveSelf == true;

    /// <summary>-1 for a name that is no icon's. One trailing blank is forgiven.</summary>
    public static int IconIndexOf(string name) => Array.IndexOf(IconNames, name.EndsWith(' ') ? name[..^1] : name);

    /// <summary>Takes on a prop slot, and shows as much of its row as it has a place for.</summary>
    public ObjBtnCtrl Describe(int slot, CoreManager.csv_map_item_info row)
    {
        (type, who, price, reward) = (slot, row.icon_id, row.price, row.event_reward);
        _icons?.ShowOnlyChild(IconIndexOf(who));
        _affordable?.SetActive(CoreManager.Instance.Gem >= price);
        _bonuses?.ShowOnlyChild(PropBonus.GetReward_I(reward));
        _name?.Text = SaveData.GET_STRING(row.name_id);
        _price?.Text = NumberText.Money(price);
        return this;
    }

    public override void SetPos() => SetPos(effectOn: false);

    public void SetPos(bool effectOn)
    {
        base.SetPos();
        on = true;
        if (!effectOn || effOn)
            return;
        _highlight = RoomEffects.Highlight.Instantiate();
        effOn = true;
    }

    /// <summary>When the pointer is on an add-button, shows the way from the middle of the room to that button's slot.</summary>
    public void CastRay()
    {
        target = Physics.FirstAt(WorldPointer.Position)?.Object;
        if (target?.Get<ObjBtnCtrl>() is not { type: >= 0 } touched)
            return;
        var place = SaveData.Instance.outgm_obj[touched.type].PositionOf(0);
        ObjCircleCtrl.Template.Instantiate().Require<ObjCircleCtrl>().PlaceAt(place);
        ObjArrowCtrl.Template.Instantiate().Require<ObjArrowCtrl>().Aim(Vector2.Truncate(place / 2), place);
        Object.Position = Vector2.Zero;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.LocalScale *= awd * SaveData.Instance.sc_old_rate;
    }

    protected override void Rest()
    {
        if (!on)
            return;
        Object.LocalPosition += new Vector2(0, MathF.Sin(sinTimer));
        sinTimer = (sinTimer + BobRadiansPerStep) % MathF.Tau;
    }

    protected override void LateUpdate() => _highlight?.Position = Object.Position;

    protected override void OnContactBegin(Collider other) => ReportContact(other, touching: true);

    protected override void OnContactEnd(Collider other) => ReportContact(other, touching: false);

    protected override void OnDestroy()
    {
        if (effOn)
            _highlight!.Destroy();
    }

    static void ReportContact(Collider other, bool touching)
    {
        if (other.Object.Tag == RoomTags.Circle)
            VarnholdFrame.Current?.SetIconOnCircle(touching);
    }
}
