/*
 * Shows one animal on the map and plays its release. A waiting animal enters through OnEnterWorld,
 * while one about to be freed goes through BindStage, PrepareForPryvel and OnPryvelStartProcess,
 * in that order. The bound stage data decides trap, effect and voice, and the state keeps touch
 * animations from interrupting a release. WorldAnimalCrab overrides several of these steps but
 * shares the same fields.
 */
namespace Sunvarrow.Lobby;

/// <summary>An animal that waits on the map, perhaps in a trap, for its stage to be cleared.</summary>
public class WorldAnimal : Component
{
    protected StateType _state;
    protected Skeleton? _sanim;
    protected GDEStageData? _stageData;

    SceneObject? _trSign;
    int _stageNumber;

    protected enum StateType { Idle, Touch, Pryvel }

    /// <summary>Where effects appear over it.</summary>
    public SceneObject? TrSign => _trSign;

    /// <summary>
    /// Zero stands both for a stage without a trap and for an animal with no stage data.
    /// </summary>
    int TrapType => _stageData?.trap_type ?? 0;

    public virtual void OnEnterWorld(int stage_number)
    {
        BindStage(stage_number);
        _sanim?.Loop(AnimalRig.Waiting);
        if (TrapType > 0 && CoreManager.Instance.LastClearedStageId < _stageNumber)
            AttachTrap();
        else
            DetachTrap();
    }

    public virtual void BindStage(int stage_number) =>
        (_stageNumber, _stageData, _state) = (stage_number, DataManager.Instance.GetStageData(stage_number), StateType.Idle);

    /// <summary>
    /// Does not ask whether the stage is cleared, as OnEnterWorld does: it already counts as
    /// cleared, and the trap has to show once more.
    /// </summary>
    public virtual void PrepareForPryvel()
    {
        _sanim?.Loop(AnimalRig.Waiting);
        if (TrapType > 0)
            AttachTrap();
    }

    public virtual IEnumerator<Wait> OnPryvelStartProcess()
    {
        _state = StateType.Pryvel;
        _sanim?.Loop(AnimalRig.Free);
        if (TrapType > 0)
        {
            DetachTrap();
            CreateTrapRemovalEffect();
            yield return Wait.Seconds(0.5f);
        }
        ShowHearts();
        // Waits for the fade to end; without a skeleton only the fixed pause remains.
        if (_sanim != null)
            yield return _sanim.Play(AnimalRig.FadeOut).Completion;
        yield return Wait.Seconds(1.5f);
        _state = StateType.Idle;
    }

    public virtual void AttachTrap() => _sanim?.SetAttachment(AnimalRig.Trap, AnimalRig.Trap);

    /// <summary>
    /// Type 0 empties the slot silently; type 1 adds the net's sound and higher types the trap's.
    /// </summary>
    public void DetachTrap()
    {
        _sanim?.SetAttachment(AnimalRig.Trap, null);
        if (TrapType > 0)
            Audio.PlaySound(TrapType == AnimalRig.NetType ? "World_PryvelAnimal_NetClear" : "World_PryvelAnimal_TrapClear");
    }

    public void OnPryvelSign()
    {
        // During a release the clip is left alone, though PlayTouchSound still sounds.
        if (_state == StateType.Idle)
            _sanim?.PlayThenLoop(AnimalRig.TouchedWaiting, AnimalRig.Waiting);
    }

    public void PlayTouchSound() => AnimalRig.Call(_stageData?.reward_animal);

    public void CreateTrapRemovalEffect()
    {
        // Type 2 gives "Animal_Trap_Removal_02".
        if (_stageData != null && LobbyManager.Instance.ParentParticles is { } parent)
            GameUtility.CreateEffect($"Animal_Trap_Removal_{TrapType:D2}", Object.Position, parent);
    }

    protected override void OnCreate() => (_trSign, _sanim) = (Object.Find("Sign"), Object.GetInChildren<Skeleton>());

    // Not under the sign itself: the animal is put away while its hearts still rise, and they would never be returned.
    protected void ShowHearts()
    {
        if (_trSign != null && Object.Parent is { } level)
            GameUtility.CreateEffect("Animal_Pryvel_Particle", _trSign.Position, level);
        Audio.PlaySound("World_PryvelAnimal_Heart");
    }
}
