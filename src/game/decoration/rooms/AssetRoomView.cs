namespace Sunvarrow.Decoration;

/// <summary>A room that is one asset: every variant is already in it, and is switched on and off.</summary>
public sealed class AssetRoomView : RoomView
{
    const float ShimmerDelay = 0.4f;

    readonly SceneObject[] _slots;
    readonly List<SceneObject> _shimmers;
    bool roomAssetInitAdjOn = true;
    float roomAssetInitAdjTimer = ShimmerDelay;

    /// <param name="page">The size the room is laid out for. The asset is scaled to the screen's width.</param>
    public AssetRoomView(Vector2 page)
    {
        var roomAssetBase = Resources.Template(RoomPaths.Asset(Info.path_name));
        var pfModeBaseObj = roomAssetBase.Instantiate().Scaled(Screen.Width / page.X);
        var parts = pfModeBaseObj.Children;
        _slots = [.. Enumerable.Range(0, Slots.Length).Select(slot => parts.First(part => part.Tag == RoomTags.Unplaced(slot)))];
        _shimmers = [.. parts.Where(part => part.Name == nameof(RoomPlan.EffectKind.Shimmer)).Select(part => part.Hidden())];
    }

    public override bool PlaysSlotEffects => false;

    /// <summary>Open water begins to glitter once the room has settled.</summary>
    public override void Tick()
    {
        if (!roomAssetInitAdjOn || (roomAssetInitAdjTimer -= Time.Delta) > 0)
            return;
        roomAssetInitAdjOn = false;
        _shimmers.ForEach(shimmer => shimmer.SetActive(true));
    }

    public override void ShowDefault(int slot, bool shown) => DefaultIn(slot)?.Object.SetActive(shown);

    protected override ObjectCtrl Source(int slot, int variant) => _slots[slot].Child(variant).Require<ObjectCtrl>();

    protected override ObjectCtrl Stand(int slot, int variant)
    {
        var prop = Source(slot, variant);
        prop.Object.SetActive(true);
        return prop;
    }

    protected override void Remove(ObjectCtrl variant) => variant.Object.SetActive(false);

    protected override ObjectCtrl? DefaultIn(int slot) =>
        _slots[slot].Children.ElementAtOrDefault(SaveData.Variants)?.Get<ObjectCtrl>();

    protected override SceneObject RegionsOf(int slot) => _slots[slot];
}
