/*
 * Use places the hammer on TargetCoord, which must be set by then, announces StartHit and starts
 * the timer that puts it away. The blow waits for the animation's "Hit" event, which runs the
 * effect for the item type and then announces Hit. When the timer ends, None is announced and the
 * hammer goes back to its pool. Covers and the hint finder listen to the same event type for their
 * own states.
 */
namespace Sunvarrow.Pieces;

/// <summary>A hammer coming down on a cell. The blow lands when its animation says "Hit".</summary>
public sealed class ActiveItemHammer(InGameItemType itemType) : BoardObject, IAnimationEventHandler
{
    /// <summary>
    /// Counted in seconds from Use, not from the blow.
    /// </summary>
    public const float Lifetime = 1.5f;

    public Point TargetCoord;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        PlaceOn(TargetCoord);
        PlayHitSound();
        SendEvent_Fired(ActiveItemState.StartHit);
        StartRoutine(PutAwayProcess());
    }

    public void OnAnimationEvent(string eventName)
    {
        if (eventName != "Hit")
            return;
        // The blow comes before the announcement, and Hit is announced even if hammer 3 finds
        // nothing to strike.
        ProcessHitEvent();
        SendEvent_Fired(ActiveItemState.Hit);
    }

    IEnumerator<Wait> PutAwayProcess()
    {
        yield return Wait.Seconds(Lifetime);
        SendEvent_Fired(ActiveItemState.None);
        ReturnToPool();
    }

    void PlayHitSound() => Audio.PlaySound(itemType switch
    {
        InGameItemType.Play_Hammer3 => "Puzzle_InGame_Hammer3_Hit",
        InGameItemType.Play_Hammer2 => "Puzzle_InGame_Hammer2_Hit",
        _ => "Puzzle_InGame_Hammer1_Hit",
    });

    void SendEvent_Fired(ActiveItemState state)
    {
        var fired = EventManager.Instance.GetEvent<EvntInGameActiveItemState>();
        (fired.State, fired.ItemType) = (state, itemType);
        EventManager.Instance.TriggerEvent(fired);
    }

    void ProcessHitEvent()
    {
        // Read before anything explodes, so both lines of hammer 2 get the same answer.
        bool grass = HasGrass(TargetCoord);
        switch (itemType)
        {
            case InGameItemType.Play_Hammer1: ProcessHitEventHammer1(grass); break;
            case InGameItemType.Play_Hammer2: ProcessHitEventHammer2(grass); break;
            case InGameItemType.Play_Hammer3: ProcessHitEventHammer3(grass); break;
        }
    }

    void ProcessHitEventHammer1(bool grass) => ExplodeCell(TargetCoord, grass);

    void ProcessHitEventHammer2(bool grass)
    {
        Explosions.ExplodeBlockHorizontal(TargetCoord, grass);
        Explosions.ExplodeBlockVertical(TargetCoord, grass);
        Explosions.CreateExplosionEffect(TargetCoord, false, "ActiveItem_Hammer2_Explosion");
        Explosions.CreateExplosionEffect(TargetCoord, true, "ActiveItem_Hammer2_Explosion");
    }

    void ProcessHitEventHammer3(bool grass)
    {
        // The cell may have changed while the hammer was in the air.
        if (!Progress.ValidateHammer3Activation(TargetCoord) || Cells.GetBlockController(TargetCoord) is not { } block)
            return;
        // A mirror ball sets off the whole board and is then destroyed by a call of its own. Any
        // other piece passes its type and colour to ConvertColor, under a newly issued block id.
        if (block.BlockType == BlockType.MirrorBall)
            ExplodeHammer3Entire(block);
        else
            ExplodeHammer3Single(block, grass);
    }

    void ExplodeHammer3Entire(Block mirrorBall)
    {
        Explosions.ExplodeWholeBoard(Cells, TargetCoord);
        mirrorBall.DestoyImmediately();
    }

    void ExplodeHammer3Single(Block struck, bool grass) =>
        Chains.ConvertColor(Cells, Progress, Cells.IssueBlockId(), TargetCoord, struck.BlockType, struck.ColorType, grass);
}
