namespace Sunvarrow.Services.Backend;

/// <param name="Id">The device identifier or the custom identifier.</param>
/// <param name="Info">What to send back about the player besides the identifier.</param>
public sealed record LoginRequest(string TitleId, string Id, bool CreateAccount, PlayerInfoRequest? Info = null);
