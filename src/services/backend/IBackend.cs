namespace Sunvarrow.Services.Backend;

/// <summary>
/// The game backend. Each call gets one answer or one error, on a later frame. All but the sign-ins need a sign-in
/// first.
/// </summary>
public interface IBackend
{
    void LoginWithDeviceId(LoginRequest request, Action<LoginResult> answer, Action<BackendError> error);

    void LoginWithCustomId(LoginRequest request, Action<LoginResult> answer, Action<BackendError> error);

    /// <summary>Runs a script on the backend. The parameter and the answer are JSON text.</summary>
    void ExecuteCloudScript(string name, int revision, string? parameter, Action<string?> answer, Action<BackendError> error);

    void GetUserInventory(Action<Inventory> answer, Action<BackendError> error);

    /// <summary>Answers the name as the backend stored it.</summary>
    void UpdateDisplayName(string displayName, Action<string> answer, Action<BackendError> error);

    void UpdateStatistics(IReadOnlyList<StatisticUpdate> updates, Action answer, Action<BackendError> error);

    void GetLeaderboard(string statistic, int start, int maxResults,
        Action<IReadOnlyList<LeaderboardEntry>> answer, Action<BackendError> error);

    void PurchaseItem(PurchaseRequest request, Action<ItemInstance> answer, Action<BackendError> error);
}
