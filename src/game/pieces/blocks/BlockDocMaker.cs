/*
 * Alternates between two states on each hit, from a blast or from a match beside it, and makes
 * documents when a hit switches it back off. Both kinds of hit lead to Hit, which starts
 * HitProcess unless one is already running. _activated selects the clips, while _onChangeState
 * blocks further hits and idle clips until the routine is done.
 */
using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>The typewriter: one hit charges it, and the next turns up to two pieces into documents. It never breaks.</summary>
public sealed class BlockDocMaker : Block
{
    const int DocumentsPerRound = 2;

    readonly List<Point> _targetsCache = [];
    bool _onChangeState;
    bool _activated;

    public override void Use(SceneObject parent)
    {
        // Both flags must be cleared before the base call, which plays the appear animation and
        // reads them there.
        _onChangeState = _activated = false;
        base.Use(parent);
    }

    public override string GetIdleAnimationName() => _activated ? "Active1_Idle" : "Active2_Idle";

    public override void PlayIdleAnimation()
    {
        // Move counts and other events ask for the idle clip, which would cut the hit clip short.
        if (!_onChangeState)
            base.PlayIdleAnimation();
    }

    public override void PlayAppearAnimation() => PlayIdleAnimation();

    public override void OnArrival()
    {
        ComeToRest();
        PlayIdleAnimation();
    }

    public override void OnExplosionBreak(CellOccupationFlag flag)
    {
        // The base call only records the flag, so the piece stays on the board.
        base.OnExplosionBreak(flag);
        Hit();
    }

    public override void OnClusteringBreak(ClusteringSourceType sourceType) => Hit();

    protected override bool Ignores(InGameItemType item) => item == InGameItemType.Play_Hammer3;

    void Hit()
    {
        if (!_onChangeState)
            StartRoutine(HitProcess());
    }

    IEnumerator<Wait> HitProcess()
    {
        _onChangeState = true;
        // The toggle comes before the clip is chosen, so the hit clip belongs to the state being
        // left and the idle clip after it to the new one: Active2_Hit leads into Active1_Idle.
        _activated = !_activated;
        PlaySound("Puzzle_Flowerpot_Hit2");
        if (_activated)
            PlaySound("Puzzle_Flowerpot_Hit1");

        yield return PlayThenIdle(_activated ? "Active2_Hit" : "Active1_Hit").Completion;
        if (!_activated)
            MakeDocuments();
        // Released only after the documents are requested. Hits that came in the meantime were
        // dropped, not queued.
        _onChangeState = false;
    }

    void MakeDocuments()
    {
        _targetsCache.Clear();
        Cells.GetAllBlocksByType(BlockType.Normal, _targetsCache);
        MathUtility.Shuffle(_targetsCache);
        // The filter runs lazily, so each piece is tested just before its turn. With fewer than
        // two free pieces, fewer documents are made.
        var free = _targetsCache.Where(coord => !Cells.HasCover(coord) && Cells.GetBlockController(coord)?.IsIdleState() == true);
        foreach (var coord in free.Take(DocumentsPerRound))
        {
            Changes.RequestChangeBlock(coord, GameUtility.GetBlockTypeId(BlockType.SpecialDocument));
            PlaySound("Puzzle_Flowerpot_End");
        }
    }
}
