namespace Sunvarrow.Decoration;

/// <summary>
/// Runs a room's layout scene, which lasts one frame behind a black cover: it copies the room into
/// <see cref="SaveData"/>, and the common room scene takes over from there.
/// </summary>
public sealed class ZPosFrame : Component
{
    public const string CoverName = "black2layer";

    public required string path_name, base_name;

    /// <summary>The names of the scene's further background pieces.</summary>
    public string[] base2_name = [];

    /// <summary>The slots at which the groups end; none for a single group.</summary>
    public int[] groupLimit = [];

    // By prop slot: its object, what stands there before it, the names of its thumbnails (three or none), its effects.
    public required SceneObject[] VarnholdObject;
    public required SceneObject?[] DefaultObject;
    public required string[][] ThumbObject;
    public required PlacementEffect[] locateEffectNum;
    public int[] finishEffectNum = [];

    public int max_objects => VarnholdObject.Length;

    IEnumerable<SceneObject> Roots => Object.Scene!.Roots;

    public SceneObject? FindObjWithTag(string Tag) => Roots.FirstOrDefault(root => root.Tag == Tag);

    public void HideAllObjWithOutMe()
    {
        foreach (var root in Roots.Where(root => root != Object && root.Name != CoverName))
            root.SetActive(false);
    }

    protected override void OnCreate()
    {
        var state = SaveData.Instance;
        FindObjWithTag(RoomTags.Default)?.Scaled(state.RoomScale).SetActive(false);

        var info = state.outgm_info;
        info.gameUIscale = state.RoomScale;
        info.max_object = max_objects;
        info.path_name = path_name;
        info.base_name = RoomPaths.Sprite(path_name, base_name);
        info.canSelectPlacedObject = info.noTalkScene = false;
        info.ObjectDirectNow = info.replaceObjectNum = SaveData.None;
        Array.Fill(info.ObjectNow, SaveData.None);
        CopyBackgroundPieces(info);
    }

    // The slots wait for the first frame, by when every prop has woken and knows the scale it was authored with.
    protected override void OnStart()
    {
        var state = SaveData.Instance;
        state.outgm_obj = [.. Enumerable.Range(0, max_objects).Select(slot => DescribeSlot(slot, state.prefabModeActivated))];

        var info = state.outgm_info;
        var limits = groupLimit.Length > 0 ? groupLimit : [max_objects];
        for (var group = 0; group < info.groupLimit.Length; group++)
            info.groupLimit[group] = limits.ElementAtOrDefault(group);
        info.groupLimitNow = info.groupCount = 0;
        Scenes.Load(ManorScenes.Room);
    }

    void CopyBackgroundPieces(SaveData.outgame_info info)
    {
        var pieces =
            Array.ConvertAll(base2_name, name => name == "" ? null : Roots.First(root => root.Name == name).Get<Renderer>());
        info.base2_name = Array.ConvertAll(base2_name, name => name == "" ? "" : RoomPaths.Template(path_name, name));
        info.base2_x = Array.ConvertAll(pieces, piece => piece?.Object.Position.X ?? 0);
        info.base2_y = Array.ConvertAll(pieces, piece => piece?.Object.Position.Y ?? 0);
        info.base2_layer = Array.ConvertAll(pieces, piece => piece?.SortingLayer ?? "");
        info.base2_ordernum = Array.ConvertAll(pieces, piece => piece?.SortingOrder ?? 0);
    }

    SaveData.outgame_obj_info DescribeSlot(int index, bool inRoomAsset)
    {
        var root = VarnholdObject[index];
        var slot = new SaveData.outgame_obj_info
        {
            pref_rootname = RoomPaths.Template(path_name, root.Name),
            objectLocEffect = locateEffectNum[index],
            finishEffectNum = finishEffectNum.ElementAtOrDefault(index),
            objectScrDir = (inRoomAsset ? root.Child(0) : root).Tag switch
            {
                RoomTags.ScrollUp => 1,
                RoomTags.ScrollDown => -1,
                _ => 0,
            },
        };
        if (DefaultObject[index] is { } before)
        {
            slot.defobj_name = RoomPaths.Template(path_name, before.Name);
            (slot.defpos_x, slot.defpos_y) = (before.Position.X, before.Position.Y);
        }

        var picture = root.Child(0).Require<ObjectCtrl>().Picture;
        (slot.layer_name, slot.layer_order) = (picture.SortingLayer, picture.SortingOrder);
        for (var k = 0; k < SaveData.Variants; k++)
        {
            var variant = root.Child(k);
            var place = inRoomAsset ? root.Require<CircleCollider>().WorldBounds.Center : variant.Position;
            (slot.pos_x[k], slot.pos_y[k]) = (place.X, place.Y);
            (slot.pref_name[k], slot.sc_rate[k]) = (variant.Name, variant.Require<ObjectCtrl>().sc_rate);
            slot.thumb_name[k] = ThumbObject[index] is [] ? "" : RoomPaths.Thumbnail(path_name, ThumbObject[index][k]);
        }
        return slot;
    }
}
