namespace Sunvarrow.Services.Store;

/// <summary>The game's side of <see cref="FreeStore"/>: the question that stands where a payment would.</summary>
public interface IPurchasePrompt
{
    void Ask(string productKey, Action confirmed);
}
