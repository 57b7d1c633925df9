namespace Sunvarrow.Decoration;

/// <summary>The current room on the screen: its background, and in each slot a variant or what stood there before.</summary>
public abstract class RoomView
{
    /// <summary>A variant gets at most this many sparkles.</summary>
    public const int MaxEffectPoints = 10;

    readonly ObjectCtrl?[] _variants = new ObjectCtrl?[Slots.Length];

    protected static SaveData.outgame_info Info => SaveData.Instance.outgm_info;
    protected static SaveData.outgame_obj_info[] Slots => SaveData.Instance.outgm_obj;

    /// <summary>
    /// Builds the room, laid out on <paramref name="page"/>, with nothing placed. <paramref name="host"/> may carry
    /// the background.
    /// </summary>
    public static RoomView Open(SceneObject host, bool roomAssetModeOn, Vector2 page)
    {
        host.Scaled(LayoutSpace.ScaleFor(page));
        Scenes.Add(ObjectCtrl.BuildMask());
        return roomAssetModeOn ? new AssetRoomView(page) : new SeparatePropsView(host, LayoutSpace.ScaleFor(page));
    }

    /// <summary>The variant that stands in a slot, placed or on trial.</summary>
    public ObjectCtrl? VariantIn(int slot) => _variants[slot];

    /// <summary>Whether a variant bounces or is revealed as it comes in, and bounces when a tap picks it.</summary>
    public virtual bool PlaysSlotEffects => true;

    public virtual void Tick() { }

    /// <summary>Takes out every old prop that stands loose. Those of a room asset go as they are replaced.</summary>
    public virtual void RemoveDefaults() { }

    /// <summary>Stands a variant in a slot at once, in place of whatever was there.</summary>
    public ObjectCtrl Show(int slot, int variant)
    {
        RemoveVariant(slot);
        ShowDefault(slot, false);
        var prop = _variants[slot] = Stand(slot, variant);
        prop.SetPos();
        return prop;
    }

    /// <summary>
    /// Brings a variant in, with the slot's effect in a room of separate props, and answers the points where sparkles
    /// go. A room drawn as one asset simply switches the variant on.
    /// </summary>
    public List<Vector2> BringIn(int slot, int variant, float revealSeconds = ObjectCtrl.EntranceSeconds)
    {
        var effect = PlaysSlotEffects ? Slots[slot].objectLocEffect : (PlacementEffect?)null;
        if (effect == PlacementEffect.Reveal && (_variants[slot] ?? DefaultIn(slot)) is { } outgoing)
            Linger(outgoing.Picture, revealSeconds * 2);
        var prop = Show(slot, variant);
        if (effect == PlacementEffect.Reveal)
            prop.Reveal(prop.Object.Position, revealSeconds);
        else if (effect == PlacementEffect.Bounce)
            prop.Bounce();

        var marks = RegionsOf(slot).Components.OfType<CapsuleCollider>().Take(MaxEffectPoints);
        return [.. marks.Select(mark => mark.WorldBounds.Center).DefaultIfEmpty(prop.Object.Position)];
    }

    /// <summary>Makes the variant in a slot the placed one, which a tap can pick. False when there is none.</summary>
    public bool setSelObject(int slot)
    {
        if (_variants[slot] == null)
            return false;
        EnableRegions(RegionsOf(slot).Tagged(RoomTags.Placed(slot)), true);
        return true;
    }

    /// <summary>Puts back what stood in a slot before any variant.</summary>
    public void Clear(int slot)
    {
        RemoveVariant(slot);
        ShowDefault(slot, true);
    }

    /// <summary>The sprite on the choice bar's card for a variant.</summary>
    public Sprite? ThumbnailOf(int slot, int variant) => Slots[slot].thumb_name[variant] is not "" and var path
        ? Resources.Sprite(path)
        : Source(slot, variant).Picture.Sprite;

    public abstract void ShowDefault(int slot, bool shown);

    protected static void EnableRegions(SceneObject owner, bool enabled)
    {
        foreach (var region in owner.Components.OfType<Collider>())
            region.Enabled = enabled;
    }

    /// <summary>A variant as it was authored.</summary>
    protected abstract ObjectCtrl Source(int slot, int variant);

    protected abstract ObjectCtrl Stand(int slot, int variant);

    protected abstract void Remove(ObjectCtrl variant);

    protected abstract ObjectCtrl? DefaultIn(int slot);

    /// <summary>The object that carries a slot's tag and colliders.</summary>
    protected abstract SceneObject RegionsOf(int slot);

    void RemoveVariant(int slot)
    {
        if (_variants[slot] is { } variant)
            Remove(variant);
        _variants[slot] = null;
    }

    /// <summary>Leaves a copy of a wall or floor under the one that is being revealed over it.</summary>
    static void Linger(SpriteRenderer picture, float seconds)
    {
        var copy = new SpriteRenderer(picture.Sprite) { SortingLayer = picture.SortingLayer, SortingOrder = -1 };
        Scenes.Add(copy.Object.At(picture.Object.Position));
        copy.After(seconds, copy.Object.Destroy);
    }
}
