namespace Sunvarrow.Decoration;

/// <summary>Turns a folder under assets/rooms into the scene objects of a room, in layout units.</summary>
/// <param name="asAsset">The room is one asset, rather than a template for each prop.</param>
public sealed partial class RoomBuilder(AssetStore assets, string room, bool asAsset)
{
    /// <summary>Over the floor and the walls, under the furniture.</summary>
    const int ShimmerDepth = 2;

    const string BaseName = "base";
    const string FrontName = "front";

    /// <summary>A wide prop gets a sparkle for each stretch of this many pixels.</summary>
    const float SparkleSpacing = 480;

    RoomPlan Plan => RoomPlan.Of(assets, room);

    /// <summary>Screen pixels to a layout unit.</summary>
    float Unit => asAsset ? LayoutSpace.RoomAssetScale : LayoutSpace.ClassicScale;

    public static string[] VariantNames(RoomPlan.Prop prop) =>
        [.. Enumerable.Range(0, SaveData.Variants).Select(variant => $"{prop.Id}-{variant}")];

    public static string DefaultName(RoomPlan.Prop prop) => prop.Id + "-old";

    public static string SheetOf(string room) => $"rooms/{room}/art";

    /// <summary>The whole room. A slot's children are its three variants, hidden, and then what is there before them.</summary>
    SceneObject BuildAsset() => new SceneObject(room)
        .With(Scenery(BaseName, RoomLayers.Base))
        .With(Plan.Props.Select(AssetSlot))
        .With(Has(FrontName) ? [Scenery(FrontName, RoomLayers.Front)] : [])
        .With(Effects(RoomPlan.EffectKind.Shimmer, Vector2.Zero, RoomLayers.OfProp(ShimmerDepth)));

    SceneObject AssetSlot(RoomPlan.Prop prop, int slot)
    {
        var variants = Variants(prop).Select(variant => variant.Hidden()).ToList();
        variants[0].Tagged(ScrollTag(prop));
        return new SceneObject(prop.Id).Tagged(RoomTags.Unplaced(slot))
            .Having([.. Regions(prop, Vector2.Zero)])
            .With(variants)
            .With(Has(DefaultName(prop)) ? [Default(prop)] : []);
    }

    /// <summary>A slot whose variants are taken out one at a time, each with its own regions.</summary>
    SceneObject SeparateSlot(RoomPlan.Prop prop) => new SceneObject(prop.Id).Tagged(ScrollTag(prop))
        .With(Variants(prop).Select(variant => variant.Having([.. Regions(prop, ButtonOf(prop))])));

    IEnumerable<SceneObject> Variants(RoomPlan.Prop prop) => VariantNames(prop).Select(variant =>
        Standing(prop, variant, order: 0)
            .With(prop == Plan.Props[0]
                ? Effects(RoomPlan.EffectKind.Fountain, ButtonOf(prop), RoomLayers.OfProp(prop.Depth))
                : []));

    SceneObject Default(RoomPlan.Prop prop) => Standing(prop, DefaultName(prop), order: -2);

    // Props are placed on whole layout units, so the picture hangs from the button's point at whatever offset is exact.
    SceneObject Standing(RoomPlan.Prop prop, string symbol, int order)
    {
        var origin = ButtonOf(prop);
        var picture = Scenery(symbol, RoomLayers.OfProp(prop.Depth), order);
        var control = new ObjectCtrl(picture.Require<SpriteRenderer>()) { InRoomAsset = asAsset, x = origin.X, y = origin.Y };
        return new SceneObject(symbol).At(origin).Having(control)
            .With(picture.At(picture.LocalPosition - origin).Named("Picture"));
    }

    SceneObject Scenery(string symbol, string layer, int order = 0)
    {
        var sprite = Symbol(symbol);
        return new SceneObject(symbol).At(ToLayout(sprite.Pivot))
            .Having(new SpriteRenderer(sprite) { PixelsPerUnit = Unit, SortingLayer = layer, SortingOrder = order });
    }

    /// <summary>The circle marks the add-button, boxes take taps, and capsules mark where sparkles go.</summary>
    IEnumerable<Collider> Regions(RoomPlan.Prop prop, Vector2 origin)
    {
        yield return new CircleCollider(1) { Offset = ButtonOf(prop) - origin };
        foreach (var area in prop.Areas)
        {
            yield return new BoxCollider(area.Width / Unit, area.Height / Unit) { Offset = ToLayout(area.Center) - origin };
            var sparkles = Math.Max(1, (int)MathF.Round(area.Width / SparkleSpacing));
            for (var i = 0; i < sparkles; i++)
            {
                var point = area.Center.WithX(area.Min.X + area.Width * (i + 0.5f) / sparkles);
                yield return new CapsuleCollider(1, 1) { Offset = ToLayout(point) - origin };
            }
        }
    }

    IEnumerable<SceneObject> Effects(RoomPlan.EffectKind kind, Vector2 origin, string layer) =>
        from effect in Plan.Effects
        where effect.Kind == kind
        let emitter = kind == RoomPlan.EffectKind.Fountain
            ? RoomEffects.Fountain()
            : RoomEffects.Shimmer(new Vector2(effect.Area))
        select Decor.Pixels(Unit, emitter).Named(kind.ToString()).At(ToLayout(new Vector2(effect.At)) - origin)
            .Having(new DrawGroup { SortingLayer = layer, SortingOrder = 1 });

    static string ScrollTag(RoomPlan.Prop prop) => prop.Scroll switch
    {
        RoomPlan.Scroll.Down => RoomTags.ScrollUp,
        RoomPlan.Scroll.Up => RoomTags.ScrollDown,
        _ => "",
    };

    Vector2 ButtonOf(RoomPlan.Prop prop) => Vector2.Round(ToLayout(new Vector2(prop.Button)));

    Vector2 ToLayout(Vector2 art) => new Vector2(art.X - Screen.Center.X, Screen.Center.Y - art.Y) / Unit;

    Sprite? FindSymbol(string symbol) => SpriteSheet.FindSprite(assets, $"{SheetOf(room)}/{symbol}");

    bool Has(string symbol) => FindSymbol(symbol) != null;

    Sprite Symbol(string symbol) =>
        FindSymbol(symbol) ?? throw new AssetException(SheetOf(room) + ".svg", $"there is no symbol \"{symbol}\"");
}
