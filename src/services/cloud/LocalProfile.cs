/*
 * Signs the player in from a profile file, holding only the configuration and the current user in
 * memory. Activate must come before Authenticate, which otherwise answers false. SignOut forgets
 * the user but leaves the file, so a later sign-in can read the same identifier back.
 */
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Services.Cloud;

/// <summary>A sign-in that needs no account: the profile is a file of the data folder, made at the first sign-in.</summary>
public sealed class LocalProfile(ServiceContext context) : ISocialPlatform
{
    const string FileName = "profile.json";

    internal sealed record Profile(string Id, string Name);

    SocialConfiguration? _configuration;
    Profile? _user;

    public bool IsAuthenticated => _user != null;

    public string UserName => _user?.Name ?? "";

    public string UserId => _user?.Id ?? "";

    public bool CanUseSavedGames =>
        IsAuthenticated && _configuration is { SavedGames: true, Scope: SocialConfiguration.GamesScope };

    public void Activate(SocialConfiguration configuration) => _configuration = configuration;

    public void Authenticate(Action<bool> done) => context.Post(() =>
    {
        // A user already signed in is kept; otherwise the file is read, and a new profile is made
        // only when that gives null.
        if (_configuration != null)
            _user ??= context.ReadRecord(FileName, ServiceJson.Default.Profile) ?? CreateProfile();
        _configuration?.DebugLog?.Invoke(IsAuthenticated ? $"Signed in as {UserName}" : "No profile could be made");
        done(IsAuthenticated);
    });

    public void SignOut() => _user = null;

    Profile? CreateProfile()
    {
        var profile = new Profile(Guid.NewGuid().ToString("N"), "Player");
        // When the write reports failure the sign-in fails too, so no identifier is used that the
        // file does not hold.
        return context.WriteRecord(FileName, profile, ServiceJson.Default.Profile) ? profile : null;
    }
}
