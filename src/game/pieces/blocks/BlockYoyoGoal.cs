namespace Sunvarrow.Pieces;

/// <summary>The end of a yoyo's track. It leaves the board together with the yoyo that reaches it.</summary>
public sealed class BlockYoyoGoal(SceneObject line) : Block
{
    readonly SceneObject _line = line;

    public DirectionType Direction;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        _sanim.FlipX = Direction == DirectionType.Left;
        _line.SetActive(true);
        _line.Rotation = Direction switch
        {
            DirectionType.Bottom => -90,
            DirectionType.Top => 90,
            DirectionType.Right => 180,
            _ => 0,
        };
    }

    public override string GetIdleAnimationName() => "End";

    public override void PlayAppearAnimation() => PlayIdleAnimation();

    /// <summary>The board files the goal under the cell the yoyo is leaving, but the picture stays to catch the yoyo.</summary>
    public override void AssignStateFillYoyo(Point coord)
    {
        if (State == StateType.Destroy)
            return;
        Coord = coord;
        _line.SetActive(false);
        PlaySound("Puzzle_Yoyo_End");
        Changes.RemoveBlock(Coord, BlockBreakType.Self);
        KeepClosed(Coord, BlockYoyo._kFillDelay);
        StartRoutine(PlayOutProcess(_sanim, "Dissappear"));
    }

    public override void OnDestroyed() => State = StateType.Destroy;

    protected override bool Ignores(InGameItemType item) => item != InGameItemType.Play_Hammer2;
}
