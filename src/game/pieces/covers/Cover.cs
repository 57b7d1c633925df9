/*
 * A cover lives from Use, which resets it and shows its idle clip, to DestroyProcess, which hands
 * it back to the pool. Each hit reaches OnExplosion, which lowers Grade, lets the subclass play
 * its break through Explode, and then shows the next layer or starts the destruction. The state
 * decides whether Update rides the belt and whether hits still count. Coord and Grade must be set
 * before Use, which reads both.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>Lies over a cell and takes the hits meant for its piece, a layer at a time.</summary>
public abstract class Cover(BlockType coverType, Skeleton sanim) : BoardObject
{
    public enum StateType { Idle, Fill_ConveyorBelt, Destroy }

    /// <summary>
    /// Added to the row to give the sorting order: a cover in row 3 sorts at 1003, or at 2003 while
    /// it is a tutorial target.
    /// </summary>
    const int _kDefaultOrderInLayer = 1000;
    const int _kTutorialOrderInLayer = 2000;
    const float _kFillDelay = 0.45f;

    /// <summary>The piece beneath still takes part in matches, which then hit the cover instead.</summary>
    public bool EnableClustering = PieceKinds.Of(coverType).PieceMatches;
    public int Identifier;
    public Point Coord;

    /// <summary>The hits it takes before the last one.</summary>
    public int Grade;

    StateType _state;
    bool _adjacentConveyorBeltMove;

    public BlockType CoverType => coverType;

    public bool IsFillConveyorBeltState() => _state == StateType.Fill_ConveyorBelt;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _state = StateType.Idle;
        sanim.SortingOrder = Coord.y + _kDefaultOrderInLayer;
        sanim.Color = Color.White;
        sanim.Loop(LayerClips.Idle(Grade));
        Listen<EvntInGameActiveItemState>(OnEvent);
    }

    protected override void Update()
    {
        if (IsFillConveyorBeltState() && RideBeltTo(Coord, _adjacentConveyorBeltMove))
            _state = StateType.Idle;
    }

    public void AssignStateFillConveyorBelt(Point coord)
    {
        // Compared before Coord is overwritten; afterwards the new cell would be compared with
        // itself.
        _adjacentConveyorBeltMove = Cells.IsAdjacentCoord(coord, Coord);
        _state = StateType.Fill_ConveyorBelt;
        Coord = coord;
    }

    public void OnSelectedTutorialTarget() => sanim.SortingOrder = Coord.y + _kTutorialOrderInLayer;

    public void OnResetTutorialTarget() => sanim.SortingOrder = Coord.y + _kDefaultOrderInLayer;

    public virtual void Grab() => sanim.PlayThenLoop(LayerClips.Touch(Grade), LayerClips.Idle(Grade));

    public void OnExplosion()
    {
        // Hits during the last clip are ignored, or a second DestroyProcess would request the
        // removal and return the cover to the pool again.
        if (_state == StateType.Destroy)
            return;
        // With Grade 1, the first hit leaves 0 and one more layer; the second leaves -1 and
        // destroys the cover.
        Grade--;
        Explode();
        if (Grade >= 0)
            ChangeGrade();
        else
            StartRoutine(DestroyProcess());
    }

    /// <summary>A piece was matched on a neighbouring cell.</summary>
    public virtual void OnClusteringBreak(ClusteringSourceType sourceType)
    {
    }

    /// <summary>The sound and sight of a layer breaking.</summary>
    protected abstract void Explode();

    /// <summary>
    /// Grade is already lowered here, so Grade + 1 names the layer that just broke.
    /// </summary>
    void ChangeGrade() => sanim.PlayThenLoop(LayerClips.Break(Grade + 1), LayerClips.Idle(Grade));

    IEnumerator<Wait> DestroyProcess()
    {
        _state = StateType.Destroy;
        // The removal is requested before the clip plays, so the board need not wait for it; only
        // the return to the pool does.
        Changes.RequestRemoveCover(Identifier);
        KeepClosed(Coord, _kFillDelay);
        yield return sanim.Play(LayerClips.LastBreak).Completion;
        ReturnToPool();
    }

    void OnEvent(EvntInGameActiveItemState e)
    {
        // Only casting hammer 3 dims the cover. Casting another item, a hit or a cancel restores
        // white, and other states leave the colour alone.
        if (e.State is ActiveItemState.Casting or ActiveItemState.Hit or ActiveItemState.Cancel)
            sanim.Color = e is { State: ActiveItemState.Casting, ItemType: InGameItemType.Play_Hammer3 }
                ? DimmedColor
                : Color.White;
    }
}
