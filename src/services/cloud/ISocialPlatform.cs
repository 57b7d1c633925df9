namespace Sunvarrow.Services.Cloud;

/// <summary>The game service that a player signs in to before using saved games.</summary>
public interface ISocialPlatform
{
    bool IsAuthenticated { get; }

    /// <summary>Empty while signed out.</summary>
    string UserName { get; }

    /// <summary>Empty while signed out.</summary>
    string UserId { get; }

    /// <summary>Whether the signed-in player may use saved games.</summary>
    bool CanUseSavedGames { get; }

    /// <summary>Must come before the first sign-in.</summary>
    void Activate(SocialConfiguration configuration);

    /// <summary>Signs in, and answers on a later frame whether it worked.</summary>
    void Authenticate(Action<bool> done);

    void SignOut();
}
