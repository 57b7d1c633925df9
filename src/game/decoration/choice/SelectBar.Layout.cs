namespace Sunvarrow.Decoration;

public sealed partial class SelectBar
{
    const float CardSpacing = 256;
    const float SparkleSeconds = 2;
    const float FinishSeconds = 5;

    readonly EffectPool effects = new();

    // Where the variant on trial sparkles, and where it will be celebrated if it is chosen.
    readonly float[] effx = new float[RoomView.MaxEffectPoints], effy = new float[RoomView.MaxEffectPoints];
    int effcnt;

    readonly SceneObject[] _cards;
    readonly SceneObject _ok = RoundButton("ok", RoomTags.Ok).At(466, -6);
    readonly SceneObject _prompt = Kit.Pill("String/room_choose", Tone.Coral, 58).At(0, 126).Having(new Pulse());
    readonly SceneObject SelObjectOn = Decor.Picture("slot-frame").Tagged("SelObjOn")
        .With(Decor.Picture("slot-tick").Tagged("SelObjOn").At(102, 68));

    public SelectBar(VarnholdFrame room, int slot)
    {
        (_room, type) = (room, slot);
        _cards = [Card("Slot_A", "Slot_A_2", 0), Card("Slot_B", "Slot_B_2", 1), Card("Slot_C", "Slot_C_2", 2)];
        Object.Named("Select_Bar").Drawn(Depth.ChoiceBar).With(Decor.Pixels(LayoutSpace.RoomAssetScale,
            [Decor.Picture("tray"), .. _cards, RoundButton("cancel", RoomTags.Cancel).At(-466, -6), _ok, _prompt]));
    }

    static SceneObject RoundButton(string picture, string tag) => Decor.Picture(picture).Tagged(tag).Touchable(tag, 130, 130);

    SceneObject Card(string name, string thumbnail, int variant)
    {
        var card = new BarInnerCtrl { type = type, selnum = variant };
        card.Thumbnail.Named(thumbnail);
        card.Show(_room.View.ThumbnailOf(type, variant));
        return Decor.Picture("slot").At((variant - 1) * CardSpacing, 0).Tagged(RoomTags.ChoiceSlot).Touchable(name, 240, 170)
            .Having(card).With(card.Thumbnail);
    }

    void FitToRoom() => Object.Scaled(awd * SaveData.Instance.sc_old_rate);

    void Sparkle(List<Vector2> points)
    {
        effcnt = points.Count;
        for (var m = 0; m < effcnt; m++)
            (effx[m], effy[m]) = (points[m].X, points[m].Y);
        SetNewEffect(RoomEffects.starEffect, SparkleSeconds);
    }

    /// <summary>A changed prop is celebrated where it sparkled; one put back as it was is not.</summary>
    void Celebrate()
    {
        if (Slot.objectSelected != Info.replaceObjectNum)
            SetNewEffect(RoomEffects.itemFinishEffect[Slot.finishEffectNum], FinishSeconds);
    }

    void SetNewEffect(Template effect, float seconds)
    {
        for (var m = 0; m < effcnt; m++)
            effects.Start(effect, new Vector2(effx[m], effy[m]), seconds);
    }

    void ShowSelection(int variant)
    {
        SelObjectOn.SetActive(variant != SaveData.None);
        if (variant != SaveData.None)
            SelObjectOn.SetParent(_cards[variant]);
        _prompt.SetActive(!somethingSelected);
        _ok.Opacity = somethingSelected ? 1 : 0.45f;
    }
}
