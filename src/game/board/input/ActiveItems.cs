using Sunvarrow.Pieces;

namespace Sunvarrow.Board;

/// <summary>The board's side of the three hammers: aiming, cancelling and placing one.</summary>
public sealed class ActiveItems(BoardModel model, BoardScene scene, BoardEvents events)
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
        events.SendEvent_ActiveItemSelected(ActiveItemState.Cancel, _activeItemType);
        Audio.PlaySound("Puzzle_InGame_Use_Cancel");
    }

    public bool ValidateHammer3Activation(Point coord) =>
        !model.HasCover(coord) && model.GetBlockController(coord) is { } block && !GameUtility.IsSpecialBlock(block.BlockType);

    /// <summary>Whether a press on a cell goes to the hammer being aimed.</summary>
    public bool IsCasting => _activeItemState == ActiveItemState.Casting;

    /// <summary>Uses the hammer being aimed on a cell, if it can strike there.</summary>
    public void UseOn(Point coord)
    {
        if (ValidateUseActiveItem(coord))
            CreateActiveItem(_activeItemType, coord);
    }

    bool ValidateUseActiveItem(Point coord) =>
        _activeItemState == ActiveItemState.Casting && model.GetBlockController(coord) is not { IsIgnoredActiveItem: true }
        && _activeItemType switch
        {
            InGameItemType.Play_Hammer1 => model.HasCover(coord) || model.IsExistTile(coord, BlockType.TileIce)
                || model.IsExistBlock(coord),
            InGameItemType.Play_Hammer2 => true,
            InGameItemType.Play_Hammer3 => !model.HasCover(coord) && model.IsExistBlock(coord),
            _ => false,
        };

    void CreateActiveItem(InGameItemType itemType, Point targetCoord)
    {
        // The hammer is fetched first, so that the player never pays for one that cannot appear.
        var poolName = DataManager.Instance.GetInGameItemData(itemType)?.prefab_id;
        if (poolName is null or "" or "none" || BoardScene.Take<ActiveItemHammer>(poolName) is not { } hammer)
            return;

        if (CoreManager.Instance.RequestUseInGameItem(itemType))
        {
            hammer.TargetCoord = targetCoord;
            hammer.Use(scene.ParentParticles);
        }
        else
        {
            ObjectPoolManager.Instance.Return(hammer.Object);
        }
    }

    /// <summary>Follows a hammer from aiming to its blow or its cancel.</summary>
    public void Hear(EvntInGameActiveItemState e)
    {
        _activeItemState = e.State;
        switch (e.State)
        {
            case ActiveItemState.Casting:
                _activeItemType = e.ItemType;
                break;
            case ActiveItemState.Hit:
                _activeItemType = InGameItemType.None;
                break;
            case ActiveItemState.Cancel:
                _activeItemState = ActiveItemState.None;
                _activeItemType = InGameItemType.None;
                break;
        }
    }
}
