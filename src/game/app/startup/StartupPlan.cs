namespace Sunvarrow.App;

/// <param name="PreloadPools">False leaves the pools to fill as they are used, which suits a game that nobody watches.</param>
public sealed record StartupPlan(FrontEnd FrontEnd = FrontEnd.Manor, bool PreloadPools = true);
