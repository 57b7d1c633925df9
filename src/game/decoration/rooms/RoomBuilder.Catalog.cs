/*
 * Registers what each room in the table offers: a layout scene, a card picture, thumbnails, and
 * either one asset or separate templates. RegisterRooms makes one builder for each row but the
 * last and hands the catalog its methods and lambdas as factories. RegisterParts and
 * BuildLayoutScene both split on asAsset, so a change to one form of room has to be made in both.
 */
namespace Sunvarrow.Decoration;

public sealed partial class RoomBuilder
{
    [Registers]
    static void RegisterRooms(Catalog catalog)
    {
        // Comes before the table is read, so this card is registered even when the table fails.
        catalog.AddSprite(RoomPaths.Card("regatta"), Closing);
        List<CoreManager.background_sheet_info> cards = [];
        Attempt(() => cards.AddRange(RoomTables.RoomRows(catalog.Assets).Select(CoreManager.background_sheet_info.From)));
        // The last row gets no builder. Numbers start at 0, so five rows give rooms 0 to 3.
        foreach (var (number, card) in cards.SkipLast(1).Index())
        {
            var builder = new RoomBuilder(catalog.Assets, card.path_name, SaveData.UsesRoomAsset(number));
            // Stays outside Attempt: a room with a faulty plan keeps its scene entry, and the
            // fault is thrown when the scene is built.
            catalog.AddScene(card.base_scene, builder.BuildLayoutScene);
            var sound = Attempt(() => builder.RegisterParts(catalog));
            // A room whose plan cannot be read shows the closing card instead of a painted one.
            catalog.AddSprite(RoomPaths.Card(card.base_image), sound ? builder.PaintCard : Closing);
        }

        Sprite? Closing() => SpriteSheet.FindSprite(catalog.Assets, "Art/decoration/title/closing-card");
    }

    // There is no world to report to yet. The same fault is met, and logged, when the table or the room is opened.
    static bool Attempt(Action register)
    {
        // Only AssetException is turned into false; other exceptions go on to the caller.
        try
        {
            register();
            return true;
        }
        catch (AssetException)
        {
            return false;
        }
    }

    void RegisterParts(Catalog catalog)
    {
        foreach (var prop in Plan.Props)
        {
            // Looks for a drawn thumbnail first, then the variant's own art: for a prop "sofa",
            // "sofa-0-thumb" and then "sofa-0".
            foreach (var variant in VariantNames(prop))
                catalog.AddSprite(RoomPaths.Thumbnail(room, variant), () =>
                    FindSymbol(variant + "-thumb") ?? FindSymbol(variant));
            if (asAsset)
                continue;
            catalog.AddTemplate(RoomPaths.Template(room, prop.Id), () => SeparateSlot(prop));
            // Registered for every prop, with an empty object where there is no old art, so the
            // path exists either way.
            catalog.AddTemplate(RoomPaths.Template(room, DefaultName(prop)), () =>
                Has(DefaultName(prop)) ? Default(prop) : new());
        }

        if (asAsset)
        {
            catalog.AddTemplate(RoomPaths.Asset(room), BuildAsset);
            return;
        }
        catalog.AddSprite(RoomPaths.Sprite(room, BaseName), () => FindSymbol(BaseName));
        catalog.AddTemplate(RoomPaths.Template(room, FrontName), () => Has(FrontName) ? FrontPiece() : new());
    }

    SceneObject FrontPiece() => Scenery(FrontName, RoomLayers.Front);

    SceneObject[] BuildLayoutScene()
    {
        var asset = asAsset ? BuildAsset() : null;
        // In a room asset the slots are children of the asset, found by prop id; otherwise each is
        // built on its own.
        SceneObject[] slots = [.. Plan.Props.Select(prop => asset?.Find(prop.Id) ?? SeparateSlot(prop))];
        // Nulls keep this array in step with the slots. A room asset leaves them all null, because
        // its old props are already children of their slots.
        SceneObject?[] defaults = [.. Plan.Props.Select(prop => !asAsset && Has(DefaultName(prop)) ? Default(prop) : null)];
        SceneObject[] pieces = !asAsset && Has(FrontName) ? [FrontPiece()] : [];
        var frame = new ZPosFrame
        {
            path_name = room,
            base_name = BaseName,
            base2_name = [.. pieces.Select(piece => piece.Name)],
            groupLimit = Plan.Groups,
            VarnholdObject = slots,
            DefaultObject = defaults,
            ThumbObject = [.. Plan.Props.Select(VariantNames)],
            locateEffectNum = [.. Plan.Props.Select(prop => prop.Reveal ? PlacementEffect.Reveal : PlacementEffect.Bounce)],
            finishEffectNum = [.. Plan.Props.Select(prop => prop.Reveal ? 1 : 0)],
        };
        // A room asset goes in as one root, since listing its slots as well would add them twice.
        // The null defaults are dropped only here, not in the frame.
        return
        [
            .. asset != null ? [asset] : slots, .. defaults.OfType<SceneObject>(), .. pieces,
            Scenery(BaseName, RoomLayers.Base).Tagged(RoomTags.Default),
            Decor.BlackCover(ZPosFrame.CoverName).Drawn(Depth.Fade),
            new Camera(), frame,
        ];
    }

    /// <summary>The room as the screen shows it when every prop has its first variant, at the size of a card's window.</summary>
    Sprite PaintCard()
    {
        var size = RoomCard.PictureSize;
        // Later elements paint over earlier ones, so the order is base, props by rising depth,
        // then front. Props of equal depth keep the plan's order, and missing symbols are left
        // out. Invariant formatting keeps a decimal comma out of the SVG numbers.
        var layers = Plan.Props.OrderBy(prop => prop.Depth).Select(prop => VariantNames(prop)[0]).Prepend(BaseName)
            .Append(FrontName)
            .Select(FindSymbol).OfType<Sprite>()
            .Select(layer => FormattableString.Invariant($"""
                <use href="art.svg#{layer.Name}" x="{layer.Frame.Min.X}" y="{layer.Frame.Min.Y}"
                     width="{layer.Size.X}" height="{layer.Size.Y}"/>
                """));
        // The scale fits the screen's height to the card; any scaled width beyond size.X falls
        // outside the view box.
        return Sprite.FromSvg($"rooms/{room}/card.svg", FormattableString.Invariant($"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}"
                 stroke-linejoin="round" stroke-linecap="round">
            <g transform="scale({size.Y / Screen.Height})">{string.Concat(layers)}</g>
            </svg>
            """), assets);
    }
}
