/*
 * Builds a room from a background sprite, further background pieces and one template per prop. The
 * constructor sets up the background, then shows the default of each slot that names one;
 * _defaults holds those now standing, with null for a slot that has none. Variants are children of
 * the slot's template: Source finds one, and Stand adds it to the scene, then scales, places and
 * sorts it.
 */
namespace Sunvarrow.Decoration;

/// <summary>A room whose props are templates of their own, made when they are shown and destroyed when they are not.</summary>
public sealed class SeparatePropsView : RoomView
{
    readonly ObjectCtrl?[] _defaults = new ObjectCtrl?[Slots.Length];

    /// <param name="scale">Screen pixels to a layout unit.</param>
    public SeparatePropsView(SceneObject host, float scale)
    {
        host.Add(new SpriteRenderer(Info.base_name) { PixelsPerUnit = scale, SortingLayer = RoomLayers.Base });
        // Index comes before Where so that i still matches the parallel base2 arrays: with the
        // names "" and "a", the piece "a" keeps i = 1.
        foreach (var (i, path) in Info.base2_name.Index().Where(piece => piece.Item != ""))
        {
            var piece = Resources.Template(path).Instantiate().Scaled(scale)
                .At(new Vector2(Info.base2_x[i], Info.base2_y[i]) * scale);
            var picture = piece.Require<Renderer>();
            (picture.SortingLayer, picture.SortingOrder) = (Info.base2_layer[i], Info.base2_ordernum[i]);
        }
        for (var slot = 0; slot < Slots.Length; slot++)
            ShowDefault(slot, true);
    }

    public override void RemoveDefaults()
    {
        for (var slot = 0; slot < Slots.Length; slot++)
            ShowDefault(slot, false);
    }

    public override void ShowDefault(int slot, bool shown)
    {
        // Whatever stood here goes first, so showing a default twice leaves one object, and hiding
        // an empty slot does nothing.
        _defaults[slot]?.Object.Destroy();
        _defaults[slot] = null;
        var record = Slots[slot];
        if (!shown || record.defobj_name == "")
            return;
        var prop = _defaults[slot] = Resources.Template(record.defobj_name).Instantiate().Tagged(RoomTags.Default)
            .Require<ObjectCtrl>();
        prop.PlaceAt(Vector2.Truncate(new Vector2(record.defpos_x, record.defpos_y)));
    }

    protected override ObjectCtrl Source(int slot, int variant) =>
        Resources.Template(Slots[slot].pref_rootname).Build().Find(Slots[slot].pref_name[variant])!.Require<ObjectCtrl>();

    protected override ObjectCtrl Stand(int slot, int variant)
    {
        var record = Slots[slot];
        var prop = Source(slot, variant);
        EnableRegions(Scenes.Add(prop.Object.Tagged(RoomTags.Preview(variant))), false);
        prop.scale_def = record.sc_rate[variant];
        prop.PlaceAt(record.PositionOf(variant));
        prop.Picture.SortingLayer = record.layer_name;
        // Only the shared layer takes the recorded order; on other layers it is not applied.
        if (record.layer_name == RoomLayers.Shared)
            prop.Picture.SortingOrder = record.layer_order;
        return prop;
    }

    protected override void Remove(ObjectCtrl variant) => variant.Object.Destroy();

    protected override ObjectCtrl? DefaultIn(int slot) => _defaults[slot];

    protected override SceneObject RegionsOf(int slot) => VariantIn(slot)!.Object;
}
