/*
 * Swaps the trap steps of WorldAnimal for a change of shell: BindStage puts on the litter that the
 * stage names, and the release replaces it with the default shell. The release does not run the
 * base version, so it plays no fade.
 */
namespace Sunvarrow.Lobby;

/// <summary>A crab is in no trap: it lives in a piece of litter, and is given a proper shell.</summary>
public sealed class WorldAnimalCrab : WorldAnimal
{
    SpineAttachmentSelector? _atcSelector;

    public override void BindStage(int stage_number)
    {
        base.BindStage(stage_number);
        if (_stageData != null && DataRecord.IsNamed(_stageData.custom_string_1))
            _atcSelector?.AssignAttachment(_stageData.custom_string_1);
    }

    /// <summary>
    /// The base class may ask for a trap; emptying the slot instead keeps one from showing.
    /// </summary>
    public override void AttachTrap() => DetachTrap();

    public override void PrepareForPryvel() => _sanim?.Loop(AnimalRig.Waiting);

    public override IEnumerator<Wait> OnPryvelStartProcess()
    {
        _state = StateType.Pryvel;
        yield return Wait.Seconds(1);
        ShowHearts();
        _sanim?.Loop(AnimalRig.Free);
        if (_stageData != null)
            _atcSelector?.AssignAttachment(AnimalRig.FreeVariant);
        Audio.PlaySound("World_PryvelAnimal_CrabChange");
        yield return Wait.Seconds(2);
        _state = StateType.Idle;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The base call has to come first, since it finds the skeleton whose object carries the
        // selector.
        _atcSelector = _sanim?.Object.Get<SpineAttachmentSelector>();
    }
}
