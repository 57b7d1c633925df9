/*
 * Selects what a sign-in sends back in PlayerInfo. Flags start false and key lists empty, so a
 * default request asks for nothing.
 */
namespace Sunvarrow.Services.Backend;

public sealed record PlayerInfoRequest
{
    public bool Account { get; init; }
    public bool VirtualCurrency { get; init; }
    public bool Inventory { get; init; }
    public bool Profile { get; init; }
    public IReadOnlyList<string> ReadOnlyDataKeys { get; init; } = [];
    public IReadOnlyList<string> StatisticNames { get; init; } = [];
    public IReadOnlyList<string> TitleDataKeys { get; init; } = [];
}
