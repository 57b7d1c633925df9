namespace Sunvarrow.Services.Store;

/// <summary>A store that takes no money: the player's yes is the whole payment.</summary>
public sealed class FreeStore(IPurchasePrompt prompt, ServiceContext context) : IStore
{
    public void Purchase(string productKey, Action purchased)
    {
        bool delivered = false;
        prompt.Ask(productKey, () =>
        {
            if (!delivered)
                context.Post(purchased);
            delivered = true;
        });
    }
}
