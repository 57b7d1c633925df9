namespace Sunvarrow.Foundation;

/// <summary>Opens the link that the player clicks in the label on its object.</summary>
public sealed class OpenTmpHyperlinks : PointerTarget
{
    Label _txtMessage = null!;

    protected override void OnCreate() => _txtMessage = Object.Require<Label>();

    protected override void OnClick(Vector2 screenPoint)
    {
        if (_txtMessage.LinkAt(screenPoint) is { } link)
            Host.OpenUrl(link);
    }
}
