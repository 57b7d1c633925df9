/*
 * Shows the covers, messages, option screens and consents one after another in a single session,
 * after the logo, which has a session of its own. The local Shoot opens something, lets it settle
 * and takes the picture, but leaves it open. The steps between the shots therefore close or wait
 * out what would otherwise lie over the next picture.
 */
using Sunvarrow.Foundation;
using Sunvarrow.App;
using Sunvarrow.Ui;

namespace Sunvarrow.Devkit;

/// <summary>The logo, the covers, the messages, the consents and the option screens.</summary>
public sealed class ShellShots : IShotSet
{
    const float Settled = 0.6f;

    public void Take(Album album)
    {
        TakeLogo(album);
        using var game = GameSession.Ready(new SessionOptions { Developer = true });
        Localization.Language = album.Language;
        game.EnterScene(SceneNames.Loading);
        game.Run(1);
        Shoot("loading", () => { });

        var ui = UIManager.Instance;
        Shoot("floating-message", () => ui.AddFloatingSystemMessage(Localization.Get("Lobby/option_save_success_msg")));
        // Gives the floating message time to go before the next shot.
        game.Run(3);
        Shoot("quit-question", ui.ShowApplicationQuitDialogue);
        Shoot("heart-warning", () =>
            ui.AddModalMessage(ModalDialogueType.HeartWarning, Localization.Get("Common/notice"),
                Localization.Get("InGame/esc_heart_info")));
        game.Tap("ModalNo");
        Shoot("give-up-unlimited", () =>
            ui.AddModalMessage(ModalDialogueType.YESNO, Localization.Get("Common/notice"),
                Localization.Get("InGame/esc_heart_unlimited_info")));
        game.Tap("ModalNo");

        Shoot("options", ui.ShowOption);
        Shoot("options-saved", () => ui.AddFloatingSystemMessage(Localization.Get("Lobby/option_save_success_msg")));
        game.Run(3);
        ShootAndClose("languages", "Lobby/option_language");
        ShootAndClose("support-id", "Lobby/option_cs");
        ShootAndClose("developer", "Lobby/option_developer");
        ui.HideOption();

        Shoot("network-wait", () => ui.AddNetworkWaiting(nameof(ShellShots)));
        // The wait is removed under the same key it was added with, or it would still be up behind
        // the covers.
        ui.RemoveNetworkWaiting(nameof(ShellShots));
        Shoot("cover", () => ui.ShowLoadingCover(false));
        Shoot("cover-lifting", ui.HideLoadingCover);
        Shoot("consent-gdpr", () => ui.StartRoutine(ui.AgreementGdprProcess()));
        // Both taps answer the first consent, so that the Korean one comes up on its own.
        game.Tap("Accept_privacy");
        game.Tap("Confirm");
        Shoot("consent-korea", () => ui.StartRoutine(UILoadingManager.Instance.AgreementKrProcess()));

        void Shoot(string name, Action open)
        {
            open();
            game.Run(Settled);
            album.Add("shell-" + name, game);
        }

        void ShootAndClose(string name, string button)
        {
            Shoot(name, () => game.Tap(button));
            // A tap at (20, 20), in the corner of the screen, closes the panel and leaves the
            // options open for the next button.
            game.Tap(new Vector2(20));
        }
    }

    static void TakeLogo(Album album)
    {
        // Start is used in place of Ready, so the session is still in its start-up when the logo
        // is painted.
        using var game = GameSession.Start();
        game.Run(2);
        album.Add("shell-logo", game);
    }
}
