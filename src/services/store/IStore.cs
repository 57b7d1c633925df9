namespace Sunvarrow.Services.Store;

public interface IStore
{
    /// <summary>
    /// Sells a product. <paramref name="purchased"/> runs once, on a later frame, and only if the player goes
    /// through with it.
    /// </summary>
    void Purchase(string productKey, Action purchased);
}
