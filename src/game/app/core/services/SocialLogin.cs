using Sunvarrow.Services.Cloud;

namespace Sunvarrow.App;

/// <summary>The sign-in to the platform's game service, which the cloud copy of the save needs.</summary>
public sealed class SocialLogin(SaveStore saves, PlayerOptions options, CloudSaves cloud)
{
    static ISocialPlatform Social => Service<ISocialPlatform>();

    /// <summary>Signs in to the game service, and remembers for the next start-up whether that worked.</summary>
    public void LoginSocial(Action? success_callback, Action? failure_callback)
    {
        var social = Social;
        if (social.IsAuthenticated)
        {
            success_callback?.Invoke();
            return;
        }
        social.Authenticate(success =>
        {
            (success ? success_callback : failure_callback)?.Invoke();
            options.SetSocialLogin(success);
        });
    }

    public void LogoutSocial()
    {
        var social = Social;
        if (!social.IsAuthenticated)
            return;
        social.SignOut();
        options.SetSocialLogin(false);
    }

    /// <summary>Signs in again at start-up, if the player was signed in before, and then opens the cloud copy.</summary>
    public void RestoreSocialLogin()
    {
        var social = Social;
        if (!saves.Record.SocialLogin || social.IsAuthenticated)
            return;
        social.Authenticate(success =>
        {
            if (success)
                cloud.OpenSavedGame();
            Log.Info(success ? "Authentication successful" : "Authentication failed");
        });
    }
}
