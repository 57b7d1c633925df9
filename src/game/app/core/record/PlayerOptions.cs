/*
 * Reads and changes the identifiers, options and flags in the record that SaveStore holds,
 * fetching the record anew on each access because a load replaces it. Changes go through Store or
 * SaveData, which try to write the file at once; only an identifier that Uuid fills in waits for
 * the next write. ApplyOptionFromSaveData runs the other way, from record to Audio and
 * Localization, so it must follow the load.
 */
using Sunvarrow.Services;

namespace Sunvarrow.App;

/// <summary>The record's identifiers, options, consents and flags. Every setter writes the save.</summary>
public sealed class PlayerOptions(SaveStore saves)
{
    SaveDataModel Save => saves.Record;

    /// <summary>What the backend knows this player by.</summary>
    public string Uuid => string.IsNullOrEmpty(Save.Uuid) ? Save.Uuid = Service<DeviceIdentity>().Id : Save.Uuid;

    public string PlayFabId => Save.PlayFabId ?? "";

    public string CsId => Save.CsId ?? "";

    public bool FirstOpened => Save.firstOpened;

    public bool StarterKitSold => Save.starterKitSold;

    /// <summary>
    /// A null login time keeps the stored one, but the id is replaced regardless.
    /// </summary>
    public void SaveServerLoginInfo(DateTime? loginTime, string playFabId)
    {
        Save.LastLoginTime = loginTime ?? Save.LastLoginTime;
        Save.PlayFabId = playFabId;
        saves.SaveData();
    }

    public void SaveAgreementKr() => saves.Store(ref Save.AgreementKr, true);

    public void SaveAgreementGdpr(bool accepted) => saves.Store(ref Save.AgreementGDPR, accepted);

    /// <summary>
    /// The inner assignment yields mute, so one call changes the sound and the record alike.
    /// </summary>
    public void SaveBgmOption(bool mute) => saves.Store(ref Save.BgmMuted, Audio.MusicMuted = mute);

    public void SaveSfxOption(bool mute) => saves.Store(ref Save.SfxMuted, Audio.EffectsMuted = mute);

    /// <summary>Remembers and announces a language that the caller has already switched to.</summary>
    public void SaveLanguageOption(string language)
    {
        EventManager.Instance.Queue<EvntLanguageChanged>();
        saves.Store(ref Save.Language, language);
    }

    public void SetSocialLogin(bool use) => saves.Store(ref Save.SocialLogin, use);

    public void ApplyOptionFromSaveData()
    {
        Audio.MusicMuted = Save.BgmMuted;
        Audio.EffectsMuted = Save.SfxMuted;
        // With no stored language, the current one stays.
        if (!string.IsNullOrEmpty(Save.Language))
            Localization.Language = Save.Language;
    }

    public void MarkFirstOpened() => saves.Store(ref Save.firstOpened, true);

    public void MarkStarterKitSold()
    {
        // A repeated call costs no file write.
        if (!Save.starterKitSold)
            saves.Store(ref Save.starterKitSold, true);
    }

    /// <summary>
    /// A missing checker or an absent entry counts as not completed.
    /// </summary>
    public bool IsCompletedTutorial(TutorialType tutorial) => Save.TutorialChecker?.GetValueOrDefault(tutorial) == true;

    public void MarkCompleteTutorial(TutorialType tutorial)
    {
        if (Save.TutorialChecker == null)
            return;
        Save.TutorialChecker[tutorial] = true;
        saves.SaveData();
    }
}
