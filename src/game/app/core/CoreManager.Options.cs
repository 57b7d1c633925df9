/*
 * Reads and changes the identifiers, options, consents and flags in the save record. Most setters
 * go through Store, which assigns one field and writes the save at once. ApplyOptionFromSaveData
 * works the other way and pushes the stored options into audio and localization, so it belongs
 * after the record is loaded. Reading Uuid may fill it from the device without a write of its own;
 * the next save stores it.
 */
using Sunvarrow.Services;

namespace Sunvarrow.App;

// The record's identifiers, options, consents and flags. Every setter writes the save.
public sealed partial class CoreManager
{
    /// <summary>What the backend knows this player by.</summary>
    public string Uuid => string.IsNullOrEmpty(_save.Uuid) ? _save.Uuid = Service<DeviceIdentity>().Id : _save.Uuid;

    public string PlayFabId => _save.PlayFabId ?? "";

    public string CsId => _save.CsId ?? "";

    public int LastClearedStageId => _save.LastClearedStageId;

    public bool firstOpened => _save.firstOpened;

    public bool starterKitSold => _save.starterKitSold;

    public void SaveServerLoginInfo(DateTime? login_time, string playfab_id)
    {
        // A sign-in without a time keeps the one already stored.
        _save.LastLoginTime = login_time ?? _save.LastLoginTime;
        _save.PlayFabId = playfab_id;
        SaveData();
    }

    public void SaveAgreementKr() => Store(ref _save.AgreementKr, true);

    public void SaveAgreementGdpr(bool accepted) => Store(ref _save.AgreementGDPR, accepted);

    /// <summary>
    /// The assignment inside the argument switches the sound and passes the same value on to be
    /// stored.
    /// </summary>
    public void SaveBgmOption(bool mute) => Store(ref _save.BgmMuted, Audio.MusicMuted = mute);

    public void SaveSfxOption(bool mute) => Store(ref _save.SfxMuted, Audio.EffectsMuted = mute);

    /// <summary>Remembers and announces a language that the caller has already switched to.</summary>
    public void SaveLanguageOption(string language)
    {
        Queue<EvntLanguageChanged>();
        Store(ref _save.Language, language);
    }

    public void SetSocialLogin(bool use) => Store(ref _save.SocialLogin, use);

    public void ApplyOptionFromSaveData()
    {
        Audio.MusicMuted = _save.BgmMuted;
        Audio.EffectsMuted = _save.SfxMuted;
        // With no stored language, the current one stays.
        if (!string.IsNullOrEmpty(_save.Language))
            Localization.Language = _save.Language;
    }

    public void processFirstOpened() => Store(ref _save.firstOpened, true);

    public void processStarterKitSold()
    {
        // Skips the write when the flag is already set.
        if (!_save.starterKitSold)
            Store(ref _save.starterKitSold, true);
    }

    public bool IsCompletedTutorial(TutorialType tutorial) => _save.TutorialChecker?.GetValueOrDefault(tutorial) == true;

    public void MarkCompleteTutorial(TutorialType tutorial)
    {
        // A record without a checklist can hold no mark, so nothing is saved, and
        // IsCompletedTutorial keeps answering false.
        if (_save.TutorialChecker == null)
            return;
        _save.TutorialChecker[tutorial] = true;
        SaveData();
    }

    /// <summary>
    /// Takes the record's field by reference, so the assignment reaches the record before SaveData
    /// writes it.
    /// </summary>
    void Store<T>(ref T member, T value)
    {
        member = value;
        SaveData();
    }
}
