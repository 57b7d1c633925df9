namespace Sunvarrow.Decoration;

/// <summary>What the play button opens when there is no stage left.</summary>
public sealed class Endstage_PopupCtrl : LingeringPanel
{
    TimerHandle _unlock;

    public static Endstage_PopupCtrl Build()
    {
        var popup = new Endstage_PopupCtrl();
        return popup.Stretched().With(popup._panel = Lobby.PrizeLook.Popup("Lobby/endstage_title", popup.OnClickBackground,
            Kit.Picture("Art/shop/trophy").Object.Having(new Pulse(0.02f, 2)),
            Kit.Body("Lobby/endstage_message", height: 150),
            Lobby.PrizeLook.TapHint(LockSeconds)));
    }

    public void ShowPanel()
    {
        _unlock.Cancel();
        _unlock = OpenLocked();
    }
}
