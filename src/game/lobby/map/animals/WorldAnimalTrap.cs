/*
 * Builds a pooled map crate and, when touched, restarts a one-second routine that triggers its
 * touch animation.
 */
namespace Sunvarrow.Lobby;

/// <summary>An empty crate on the map, which rattles when it is touched.</summary>
public sealed partial class WorldAnimalTrap : ObjectPoolEntry
{
    const string _kAnimTouch = "Touch";

    Animator? _animator;

    public void OnTouched()
    {
        // A touch during that second drops the running routine, so the rattle starts over from
        // Idle and two routines don't overlap.
        StopAllRoutines();
        StartRoutine(TouchedProcess());
    }

    protected override void OnCreate() => _animator = Object.Get<Animator>();

    [Template("Prefabs/Lobby/World_Animal_Trap")]
    static SceneObject Build() =>
        new WorldAnimalTrap().Object.Having(new Animator("Animations/lobby/trap"), new SpriteRenderer(LobbyArt.Sprite("crate")));

    IEnumerator<Wait> TouchedProcess()
    {
        _animator?.Play("Idle");
        _animator?.SetTrigger(_kAnimTouch);
        yield return Wait.Seconds(1);
    }
}
