namespace Sunvarrow.Services.Cloud;

/// <param name="Scope">The access that the game asks the player's profile for.</param>
/// <param name="DebugLog">Where the service tells what it is doing, if anywhere.</param>
public sealed record SocialConfiguration(bool SavedGames, string Scope, Action<string>? DebugLog = null)
{
    public const string GamesScope = "games";
}
