/*
 * Shows one in-game item at a time and sells it. `ShowPanel` stores the type and its data first,
 * because `UpdateInformation` draws from those fields and `Purchase` later buys whatever type was
 * stored last.
 */
namespace Sunvarrow.Lobby;

/// <summary>Sells a pack of one booster or hammer for gold.</summary>
public sealed partial class GuiShopInGameItem : GuiPanel
{
    Image _imgIcon = null!;
    Button _btnClose = null!, _btnPurchase = null!;
    Label _txtName = null!, _txtDescription = null!, _txtCount = null!, _txtPrice = null!, _txtJewelCount = null!;
    InGameItemType _itemType;
    GDEInGameItemData? _data;

    public void ShowPanel(InGameItemType item_type)
    {
        _panel.SetActive(true);
        _itemType = item_type;
        _data = DataManager.Instance.GetInGameItemData(item_type);
        UpdateInformation();
    }

    void UpdateInformation()
    {
        // An item without data leaves the four texts as they were; the icon and the gold are
        // refreshed all the same.
        if (_data != null)
        {
            _txtName.Text = Localization.Get(_data.name);
            _txtDescription.Text = Localization.Get(_data.description);
            _txtCount.Text = NumberText.Count(_data.sell_count);
            _txtPrice.Text = NumberText.Money(_data.price);
        }
        _imgIcon.Sprite = ResourceManager.Instance.GetInGameItemIcon(_itemType, true);
        _txtJewelCount.Text = NumberText.Money(CoreManager.Instance.Gold);
    }

    protected override void OnStart()
    {
        _btnClose.Clicked += HidePanel;
        _btnPurchase.Clicked += Purchase;
    }

    void Purchase()
    {
        // The panel closes only if the request returns true; otherwise it stays open on the same
        // item.
        if (CoreManager.Instance.RequestPurchaseInGameItem(_itemType))
            HidePanel();
    }
}
