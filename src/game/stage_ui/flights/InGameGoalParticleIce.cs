/*
 * Varies the goal flight for a frozen animal, whose picture comes from its template. Use runs the
 * base setup, then sets the starting angle and turns the icon upright; the overrides supply the
 * destination, animations and event.
 */
namespace Sunvarrow.StageUi;

/// <summary>An animal freed from the ice. It rights itself as it flies.</summary>
public sealed partial class InGameGoalParticleIce : InGameGoalParticle
{
    const string _kAnimExit = "Exit";

    public int Rotation;

    SceneObject _trIcon = null!;

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        AssignRotation();
        Object.RotateTo(0, 1);
    }

    /// <summary>
    /// Left empty so that the base class doesn't replace the animal with the goal's icon.
    /// </summary>
    protected override void AssignBlockIcon() { }

    /// <summary>The animal inside the template lands on the goal, not the template's own origin.</summary>
    protected override Vector2 CalcDestination(SceneObject parent) => base.CalcDestination(parent) - _trIcon.LocalPosition;

    protected override void PlayInitialAnimation() => _animator.Play("Enter");

    /// <summary>
    /// Reports the ice goal whatever ObjectiveType and ColorType hold.
    /// </summary>
    protected override void SendEvent_Arrival() => SendEvent_Arrival(GameObjectiveType.IceObject, BlockColorType.None);

    protected override IEnumerator<Wait> DestroyProcess() => LeaveProcess(_kAnimExit, 0.4f);

    [Template("Prefabs/StageUi/InGame_Goal_Particle_Ice_01")]
    static SceneObject Turtle() => Build("Art/pieces/frozen-turtle", 158);

    [Template("Prefabs/StageUi/InGame_Goal_Particle_Ice_02")]
    static SceneObject Penguin() => Build("Art/pieces/frozen-penguin", 238);

    static SceneObject Build(string animal, float size)
    {
        var flight = new InGameGoalParticleIce();
        var icon = Kit.Icon(size, animal);
        // Must be set before Use, because CalcDestination reads its offset during the base setup.
        flight._trIcon = icon.Object;
        return flight.Assemble(icon);
    }

    /// <summary>
    /// A Rotation of 3 starts at -90 degrees and turns back to 0; values outside 1 to 3 start
    /// upright.
    /// </summary>
    void AssignRotation() => Object.Rotation = Rotation switch { 1 => 180, 2 => 90, 3 => -90, _ => 0 };
}
