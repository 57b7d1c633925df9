namespace Sunvarrow.Lobby;

/// <summary>A shop with running timers, which tells the world map when it opens and closes above it.</summary>
public abstract class LobbyShop(LobbyGuiType guiType) : GuiPanel
{
    const float RefreshSeconds = 0.2f;
    const float DragCooldownSeconds = 0.1f;

    float _updateTimer;

    protected static CoreManager Core => CoreManager.Instance;

    protected static bool IsInLobby => Core.Phase == GamePhaseType.Lobby;

    protected virtual bool TimersRun => true;

    public virtual void ShowPanel()
    {
        _panel.SetActive(true);
        UpdateInformation();
        if (IsInLobby)
            SendEvent_OpenLobbyGui();
    }

    public override void HidePanel()
    {
        base.HidePanel();
        // The touch that closed the shop must not go on to drag the map.
        if (IsInLobby)
            LobbyManager.Existing?.AssignDragCooldown(DragCooldownSeconds);
    }

    protected static bool HasPassed(DateTime time) => time < Time.Now;

    /// <summary>The minutes and seconds until a time; hours are not shown.</summary>
    protected static string Countdown(DateTime time)
    {
        var left = time - Time.Now;
        return $"{Math.Max(left.Minutes, 0):D2}:{Math.Max(left.Seconds, 0):D2}";
    }

    protected abstract void UpdateInformation();

    protected abstract void UpdateTimers();

    protected override void Update()
    {
        if (!IsOpenPanel || !TimersRun || (_updateTimer += Time.Delta) < RefreshSeconds)
            return;
        _updateTimer = 0;
        UpdateTimers();
    }

    void SendEvent_OpenLobbyGui()
    {
        var opened = EventManager.Instance.GetEvent<EvntLobbyMenuOpen>();
        opened.GuiType = guiType;
        EventManager.Instance.QueueEvent(opened);
    }
}
