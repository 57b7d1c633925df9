using Sunvarrow.Board;

namespace Sunvarrow.StageUi;

/// <summary>An animal freed from the ice. It rights itself as it flies.</summary>
public sealed class InGameGoalParticleIce : InGameGoalParticle
{
    public int Rotation;

    public override void Use(SceneObject parent)
    {
        (ObjectiveType, ColorType) = (GameObjectiveType.IceObject, BlockColorType.None);
        base.Use(parent);
        AssignRotation();
        Object.RotateTo(0, 1);
    }

    protected override void AssignBlockIcon() { }

    protected override void PlayInitialAnimation() => _animator.Play("Enter");

    protected override IEnumerator<Wait> DestroyProcess() => LeaveProcess("Exit", 0.4f);

    [Template("Prefabs/StageUi/InGame_Goal_Particle_Ice_01")]
    static SceneObject Turtle() => new InGameGoalParticleIce().Assemble(Kit.Icon(158, "Art/pieces/frozen-turtle"));

    [Template("Prefabs/StageUi/InGame_Goal_Particle_Ice_02")]
    static SceneObject Penguin() => new InGameGoalParticleIce().Assemble(Kit.Icon(238, "Art/pieces/frozen-penguin"));

    void AssignRotation() => Object.Rotation = Rotation switch { 1 => 180, 2 => 90, 3 => -90, _ => 0 };
}
