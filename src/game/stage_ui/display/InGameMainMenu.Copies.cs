namespace Sunvarrow.StageUi;

// Copies of single panels, which a tutorial shows above its dim. Each stands in a column like the real one, to line up with it.
public sealed partial class InGameMainMenu
{
    /// <summary>The panel of a stage's first goal.</summary>
    public static SceneObject GoalCopy(GameObjectiveType goal, out SceneObject topArea, out BgText count)
    {
        var menu = new InGameMainMenu();
        topArea = menu.ScoreColumn();
        menu.InitializeObjectiveGui();
        var row = menu._objectiveInfos[0];
        count = row.TxtCount;
        row.ImgIcon?.Sprite = StageLook.GoalIcon(goal);
        row.Go.SetActive(true);
        row.CompleteMark?.SetActive(false);
        row.Go.With(Kit.Picture("Art/decoration/interface/pointer").At(230, 0).Object.Rotated(-90).Having(new Pulse(0.1f, 0.8f)));
        return CopyOf(row.Go, topArea);
    }

    public static SceneObject MoveCopy(out SceneObject topArea, out BgText count)
    {
        var menu = new InGameMainMenu();
        (topArea, count) = (menu.ScoreColumn(), new BgText(menu._txtMoveCounter));
        Array.ForEach(menu._imgDifficulty, flame => flame.Object.SetActive(false));
        return CopyOf(menu._animatorMoveCounter.Object, topArea);
    }

    static SceneObject CopyOf(SceneObject panel, SceneObject column)
    {
        for (var kept = panel; kept.Parent is { } parent; kept = parent)
        {
            parent.Get<Image>()?.Color = Color.White.WithAlpha(0);
            foreach (var other in parent.Children.Where(child => child != kept))
                other.Opacity = 0;
        }
        return new Canvas(InGameTutorial.CopyOrder).With(column.Docked(Anchor.TopLeft, 20, DefaultTopMenuPosition))
            .Object.Hidden();
    }
}
