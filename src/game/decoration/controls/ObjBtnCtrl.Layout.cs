namespace Sunvarrow.Decoration;

public sealed partial class ObjBtnCtrl
{
    public const string Btn_Add = "Prefabs/Bar_Inc";

    SceneObject? _icons, _affordable, _bonuses;
    Label? _name, _price;

    /// <summary>The golden token that is dragged onto the circle.</summary>
    public static Template Bar_B { get; } = new("Icn_BtnAdd", () => Build(RoomTags.Icon, Depth.Icon, icon =>
    [
        Decor.Picture("token"),
        icon._icons = Icons().Scaled(1.12f),
    ]).Having(new CircleCollider(78) { ReportsContacts = true }));

    public static Template Bar_Binfo { get; } = new("Bar_Binfo", () => Build(RoomTags.PriceLabel, Depth.PriceLabel, label =>
    [
        Decor.Picture("price-plate"),
        (label._name = Kit.Heading("", 36, 320).At(133, 23)).Object.Tagged("ObjBTextName"),
        Kit.Icon(50, "Icons/Common/gem").At(104, -24),
        (label._price = Kit.Heading("", 40, 90, TextAlign.Start).At(182, -23)).Object.Tagged("ObjBTextPrice"),
    ]));

    [Template(Btn_Add)]
    static SceneObject AddButton() => Build(RoomTags.AddButton, Depth.AddButton, button =>
    [
        new SceneObject("Marker").Having(new PopIn(from: 0.4f)).With(
            Decor.Picture("marker"),
            button._icons = Icons(),
            button._affordable = Decor.Picture("plus").At(48, 46).Having(new Pulse(0.1f, 0.9f)),
            button._bonuses = new SceneObject("Bonus").At(-56, -40)
                .With(PropBonus.Codes.Select(code => Decor.Picture("bonus-bubble").With(PropBonus.Icon(code, 54))))),
    ]).Having(new CircleCollider(82) { Offset = new(0, -8) });

    static SceneObject Icons() => new SceneObject("Icons").With(IconNames.Select(Decor.Picture));

    // The authored scale cancels the one it is given when created, which leaves its art in screen pixels.
    static SceneObject Build(string tag, Depth depth, Func<ObjBtnCtrl, SceneObject[]> look)
    {
        var control = new ObjBtnCtrl();
        return control.Object.Tagged(tag).Scaled(1 / LayoutSpace.RoomAssetScale).Drawn(depth).With(look(control));
    }
}
