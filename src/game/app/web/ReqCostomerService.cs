namespace Sunvarrow.App;

/// <summary>The customer-service query: the game's identifier and the player's, which is empty until one is issued.</summary>
public sealed record ReqCostomerService(string gid, string csid);
