namespace Sunvarrow.Services.Store;

/// <summary>A store that takes no money: the player's yes is the whole payment.</summary>
public sealed class FreeStore(IPurchasePrompt prompt, CallbackQueue callbacks) : IStore
{
    public void Purchase(string productKey, Action purchased)
    {
        bool delivered = false;
        prompt.Ask(productKey, () =>
        {
            if (!delivered)
                callbacks.Post(purchased);
            delivered = true;
        });
    }
}
