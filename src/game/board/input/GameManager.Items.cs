/*
 * Tracks the in-game item being aimed and moves it along by events: OnEvent stores each new state,
 * and the item type that comes with Casting. ValidateUseActiveItem reads both fields to decide
 * whether a cell can be struck. CreateActiveItem takes a hammer from its pool, asks for the item
 * to be spent and only then sets the hammer going. CancelActiveItem changes neither field itself;
 * they are cleared when OnEvent receives Cancel.
 */
using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

// The board's side of the three hammers: aiming, cancelling and placing one.
public sealed partial class GameManager
{
    ActiveItemState _activeItemState = ActiveItemState.None;
    InGameItemType _activeItemType = InGameItemType.None;

    public ActiveItemState ActiveItemState => _activeItemState;

    public bool IsActiveItemActivated() => _activeItemState != ActiveItemState.None;

    /// <summary>Puts away a hammer that is being aimed. One that is already coming down cannot be stopped.</summary>
    public void CancelActiveItem()
    {
        if (_activeItemState != ActiveItemState.Casting)
            return;
        SendEvent_ActiveItemSelected(ActiveItemState.Cancel);
        Audio.PlaySound("Puzzle_InGame_Use_Cancel");
    }

    public bool ValidateHammer3Activation(Point coord) =>
        !HasCover(coord) && GetBlockController(coord) is { } block && !GameUtility.IsSpecialBlock(block.BlockType);

    /// <summary>
    /// A cell without a piece passes the ignore test, since null does not match the pattern.
    /// Hammer1 then needs a cover, ice or a piece, Hammer2 takes even an empty cell, and Hammer3
    /// needs a piece with no cover.
    /// </summary>
    bool ValidateUseActiveItem(Point coord) =>
        _activeItemState == ActiveItemState.Casting && GetBlockController(coord) is not { IsIgnoredActiveItem: true }
        && _activeItemType switch
        {
            InGameItemType.Play_Hammer1 => HasCover(coord) || IsExistTile(coord, BlockType.TileIce) || IsExistBlock(coord),
            InGameItemType.Play_Hammer2 => true,
            InGameItemType.Play_Hammer3 => !HasCover(coord) && IsExistBlock(coord),
            _ => false,
        };

    void CreateActiveItem(InGameItemType itemType, Point targetCoord)
    {
        // The hammer is fetched first, so that the player never pays for one that cannot appear.
        var poolName = DataManager.Instance.GetInGameItemData(itemType)?.prefab_id;
        if (poolName is null or "" or "none" || Take<ActiveItemHammer>(poolName) is not { } hammer)
            return;

        if (CoreManager.Instance.RequestUseInGameItem(itemType))
        {
            hammer.TargetCoord = targetCoord;
            hammer.Use(ParentParticles);
        }
        else
        {
            // The request was refused, so the hammer taken above goes back unused.
            ObjectPoolManager.Instance.Return(hammer.Object);
        }
    }

    void OnEvent(EvntInGameActiveItemState e)
    {
        // Stored before the switch because Cancel then overwrites it with None; stored afterwards,
        // Cancel would remain and IsActiveItemActivated would stay true.
        _activeItemState = e.State;
        switch (e.State)
        {
            case ActiveItemState.Casting:
                _recommended = false;
                _activeItemType = e.ItemType;
                break;
            case ActiveItemState.Hit:
                _activeItemType = InGameItemType.None;
                _stableBoardTimer = 0;
                ShakeCamera(duration: 0.15f, strength: 0.15f, vibrato: 50);
                break;
            case ActiveItemState.Cancel:
                _activeItemState = ActiveItemState.None;
                _activeItemType = InGameItemType.None;
                break;
        }
    }
}
