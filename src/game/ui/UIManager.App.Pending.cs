namespace Sunvarrow.Ui;

public partial class UIManager
{
    public static SceneObject Build() => new UIManager();
    public bool IsOpendModalDialogue() => false;

    /// <summary>Whether the modal box is open on the message that has this yes action.</summary>
    public bool IsAsking(Action yes_action) => false;

    /// <summary>On the return to the room: drops any heart-shop reservation, and opens the shop if there are no hearts.</summary>
    public void OfferHeartsOnReturn(bool outOfHearts) { }

    public void ShowShop() { }
    public void ShowHeartShop() { }
    public void ShowLoadingCover(bool enter_game) { }
    public void HideLoadingCover() { }
    public void ShowCommonRewardResult(List<CommonRewardInfo> rewards) { }
    public void ClearShopPurchaseResult() { }
    public void AddShopPurchaseResult(CommonRewardInfo info) { }
    public void ShowShopPurchaseResult() { }
    public void AddFloatingSystemMessage(string message) { }
    public bool IsExistNetworkWaiting(string code) => false;
    public void AddNetworkWaiting(string code) { }
    public void RemoveNetworkWaiting(string code) { }
    public IEnumerator<Wait> AgreementGdprProcess() { yield break; }
    public IEnumerator<Wait> DialogueProcess(string dialogue_id) { yield break; }
}

public partial class UILoadingManager : Singleton<UILoadingManager>
{
    public static SceneObject Build() => new UILoadingManager();
    public IEnumerator<Wait> AgreementKrProcess() { yield break; }
}

public partial class GuiLogo : Component
{
    public static SceneObject Build() => new GuiLogo();
}
