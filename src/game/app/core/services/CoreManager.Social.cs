/*
 * Signs the player in to and out of the platform's game service, and after an attempt or a
 * sign-out records the new state through SetSocialLogin.
 */
using Sunvarrow.Services.Cloud;

namespace Sunvarrow.App;

public sealed partial class CoreManager
{
    /// <summary>Signs in to the game service, and remembers for the next start-up whether that worked.</summary>
    public void LoginSocial(Action? success_callback, Action? failure_callback)
    {
        var social = Service<ISocialPlatform>();
        if (social.IsAuthenticated)
        {
            success_callback?.Invoke();
            return;
        }
        social.Authenticate(success =>
        {
            (success ? success_callback : failure_callback)?.Invoke();
            // A failed attempt stores false too. The caller's callback has already run by then, so
            // it still sees the old flag.
            SetSocialLogin(success);
        });
    }

    public void LogoutSocial()
    {
        var social = Service<ISocialPlatform>();
        if (!social.IsAuthenticated)
            return;
        social.SignOut();
        SetSocialLogin(false);
    }
}
