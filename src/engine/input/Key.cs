namespace Sunvarrow.Engine.Input;

public enum Key
{
    /// <summary>Escape.</summary>
    Back,
    Backspace,
    Enter,

    // Development keys, which reach the game only in developer mode.
    Z,
    Digit1,
}
