namespace Sunvarrow.Tests.Architecture;

/// <summary>The areas of the game lean on those below them; what reaches up is the short list that the design asks for.</summary>
public class AreaTests
{
    /// <summary>Lowest first. The areas of one row are peers, which may name each other.</summary>
    static readonly string[][] Order =
    [
        ["model"], ["data"], ["foundation"], ["ui"], ["board", "pieces"], ["stage_ui"], ["lobby"], ["decoration"],
        ["minipuzzle"], ["app"],
    ];

    /// <summary>The world's managers, the app's settings, scene names and play log, and the save, named from anywhere.</summary>
    static readonly HashSet<string> Hubs =
    [
        "CoreManager", "GameAdaptor", "GameManager", "UIManager", "UIGameManager", "LobbyManager", "UILobbyManager",
        "SceneNames", "GameSettings", "SVConst", "GamePlayLog",
        "SaveData", "SaveDataModel", "varnhold_save_info", "AnimalTimeRewardInfo",
    ];

    /// <summary>What else an area may name above itself, and why.</summary>
    static readonly Dictionary<string, string[]> Exceptions = new()
    {
        // The design records are read through a world singleton like every other manager.
        ["data"] = ["Singleton"],
        // The shared panels are built and opened by the interface manager, whichever area they serve, and the
        // development panel steers the learning agent.
        ["ui"] =
        [
            "GuiLevelInfo", "GuiTutorial", "GuiCharacterDialogue", "Endstage_PopupCtrl", "ShopOutCtrl", "ShowRewardCtrl",
            "WeeklyRewardCrtl", "GuiCommonRewardResult", "GuiRewardDetail", "GuiShopHeart", "GuiShopInGameItem",
            "GuiShopPurchaseResult", "LobbyShop", "MLAgent",
        ],
        // The board starts a stage's lesson and lays the stage's backdrop behind itself.
        ["board"] = ["InGameTutorial", "InGameBackground"],
        ["pieces"] = ["InGameBackground"],
        // The result screens show the shop's package offer.
        ["stage_ui"] = ["ShopEntry", "ShopPackageEntry"],
        // The lobby shows the room's money bar.
        ["lobby"] = ["RoomBars"],
        // The room's options show the reply of customer service.
        ["decoration"] = ["ResCustomerServiceModel"],
    };

    /// <summary>The table of shared panels, which lists a panel of any area beside those the interface manager names.</summary>
    const string SharedPanels = "ui/SharedPanels.cs";

    static int Level(string area) => Array.FindIndex(Order, row => row.Contains(area));

    [Fact]
    public void A_lower_area_names_nothing_above_it_but_the_managers_and_the_listed_exceptions()
    {
        var upward = AreaMap.Uses
            .Where(use => Level(use.To) > Level(use.From) && Level(use.From) >= 0 && use.File != SharedPanels)
            .Where(use => !Hubs.Contains(use.Type) && !Exceptions.GetValueOrDefault(use.From, []).Contains(use.Type))
            .Select(use => $"{use.File} names {use.To}'s {use.Type}")
            .Distinct()
            .ToList();
        Assert.True(upward.Count == 0, string.Join('\n', upward));
    }

    [Fact]
    public void Every_exception_is_still_needed()
    {
        var needed = AreaMap.Uses.Where(use => Level(use.To) > Level(use.From)).Select(use => (use.From, use.Type)).ToHashSet();
        var stale = Exceptions.SelectMany(entry => entry.Value.Select(type => (From: entry.Key, Type: type)))
            .Where(exception => !needed.Contains(exception)).Select(exception => $"{exception.From} no longer names {exception.Type}");
        Assert.Empty(stale);
    }
}
