/*
 * Handles signing in and out and the cloud save of the option screen. Saving and loading both go
 * through UseCloud, which puts up the waiting cover before the request, and both callbacks end in
 * EndCloudRequest, which takes it down.
 */
namespace Sunvarrow.Ui;

public sealed partial class GuiOption
{
    public void OnClickSocialLogin()
    {
        if (IsSignedIn)
            LogoutSocial();
        else
            LoginSocial(Core.OpenSavedGame, null);
    }

    /// <summary>
    /// The login title is refreshed before the caller's own action runs; a null action simply adds
    /// nothing.
    /// </summary>
    public void LoginSocial(Action? success, Action? failure) =>
        Core.LoginSocial(UpdateLoginTitle + success, UpdateLoginTitle + failure);

    public void LogoutSocial()
    {
        Core.LogoutSocial();
        UpdateLoginTitle();
    }

    public void OnClickSaveGame() => UseCloud(() => Core.RequestSaveGameCloud(CallbackCloudSave));

    public void OnClickLoadGame() => UseCloud(() => Core.RequestLoadGameCloud(CallbackCloudLoad));

    public void CallbackOpenSave() => _saveCover.SetActive(false);

    public void CallbackCloudSave(bool success) => EndCloudRequest(success, "Lobby/option_save_success_msg");

    public void CallbackCloudLoad(bool success) => EndCloudRequest(success, "Lobby/option_load_success_msg");

    void UpdateLoginTitle() => _txtLoginTitle.Term = IsSignedIn ? "Lobby/option_logout" : "Lobby/option_login";

    /// <summary>Signs in first if need be, so that the player does not have to press twice.</summary>
    void UseCloud(Action request) => LoginSocial(() =>
    {
        _saveCover.SetActive(true);
        request();
    }, null);

    void EndCloudRequest(bool success, string successTerm)
    {
        // Comes down on failure too, or the player would be left behind the cover.
        _saveCover.SetActive(false);
        // A loaded save brings its own support id.
        UpdateInformation();
        if (success)
            UIManager.Instance.AddFloatingSystemMessage(Localization.Get(successTerm));
    }
}
