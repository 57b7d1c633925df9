namespace Sunvarrow.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen, or the mouse while its button is down. Positions are screen pixels, y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public const int MouseId = 0;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
