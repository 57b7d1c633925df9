namespace Sunvarrow.Ui;

/// <summary>How the overlay canvases stack. A scene's own interface lies below the shared one.</summary>
public static class CanvasOrder
{
    public const int Scene = 0;
    public const int Shared = 100;
    public const int Consent = 200;
    public const int Cover = 300;
    public const int Message = 400;
}
