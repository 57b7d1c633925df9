using Sunvarrow.Services.Store;

namespace Sunvarrow.App;

/// <summary>Asks the store's question, one at a time.</summary>
sealed class PurchasePrompt : IPurchasePrompt
{
    PurchaseCard? _open;

    public void Ask(string productKey, Action confirmed)
    {
        if (!_open.IsAlive())
            _open = PurchaseCard.Show(new GDEShopData(productKey), confirmed);
    }
}
