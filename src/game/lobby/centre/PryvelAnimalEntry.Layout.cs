namespace Sunvarrow.Lobby;

public sealed partial class PryvelAnimalEntry
{
    public const float Width = 1130;

    const int Columns = 6, SlotCount = 24;
    const float SlotSize = 136, GridWidth = 920;

    [Template("Prefabs/Lobby/AnimalList_Entry")]
    static SceneObject Build()
    {
        var entry = new PryvelAnimalEntry { _slotSprite = new OnOffSprite(Kit.Sprite("card"), Kit.Sprite("well")) };
        entry._glgEntries = new GridLayout(Columns, new Vector2(SlotSize), new Vector2(14, 30)) { FitsContent = false };
        return entry.Sized(Width, HeaderHeight).With(
            entry._imgSlot = new Image().Stretched(),
            entry._txtTitle = Kit.Heading("", 40, GridWidth - 60).Docked(Anchor.TopLeft, 60, -22),
            entry._glgEntries.Sized(GridWidth, 0).Docked(Anchor.TopLeft, 30, 26 - HeaderHeight)
                .With(Enumerable.Range(0, SlotCount).Select(_ => AnimalSlotGui.Template(SlotSize))),
            entry.RewardLooks().Anchored(Anchor.Right, -100, 0));
    }

    SceneObject RewardLooks() => Kit.Box(150, 150,
        _rewardButtonOff = _btnRewardOff = Kit.Pressable(Gift("slot-locked").Named("RewardOff")),
        _rewardButtonOn = _btnRewardOn = Kit.Pressable(Gift("slot-chosen").Named("RewardOn").With(LobbyArt.RedDot().At(58, 58))),
        _rewardButtonCheck = Kit.Icon(110, "tick").Named("RewardCheck"));

    static SceneObject Gift(string plate) => Kit.Icon(150, plate).With(Kit.Icon(104, "Icons/Common/gift").At(0, 4));
}
