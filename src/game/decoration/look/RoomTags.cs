namespace Sunvarrow.Decoration;

/// <summary>The tags by which the things in a room are recognised.</summary>
public static class RoomTags
{
    public const string AddButton = "Obj_Button";
    public const string Icon = "ObjBar_B";
    public const string PriceLabel = "ObjBar_Binfo";
    public const string Circle = "ObjCircle";
    public const string Arrow = "ObjArrow";
    public const string Default = "ObjDefault";
    public const string TopBar = "UI_DropDown";
    public const string BottomBar = "UI_DropUp";
    public const string ChoiceSlot = "SelectBar";
    public const string Ok = "Ok";
    public const string Cancel = "Cancel";

    /// <summary>On a slot that the choice bar would hide, so that the room moves up for it.</summary>
    public const string ScrollUp = "SelectBar_up";

    public const string ScrollDown = "SelectBar_dn";

    const string PlacedPrefix = "ObjDone_";

    /// <summary>By variant, the tag of one that is on trial in its slot.</summary>
    static readonly string[] Previews = ["SelObj_0", "SelObj_1", "SelObj_2"];

    public static string Unplaced(int slot) => $"ObjOrder_{slot}";

    public static string Placed(int slot) => PlacedPrefix + slot;

    public static string Preview(int variant) => Previews[variant];

    public static bool IsPlaced(string tag, out int slot)
    {
        slot = SaveData.None;
        return tag.StartsWith(PlacedPrefix, StringComparison.Ordinal) && int.TryParse(tag.AsSpan(PlacedPrefix.Length), out slot);
    }

    public static void DestroyAll(params ReadOnlySpan<string> tags)
    {
        foreach (var tag in tags)
            Scenes.FindAllWithTag(tag).ForEach(found => found.Destroy());
    }
}
