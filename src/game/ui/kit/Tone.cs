namespace Sunvarrow.Ui;

/// <summary>The colours that buttons and pills come in. Green goes ahead, coral backs out, blue plays an advertisement.</summary>
public enum Tone
{
    Green,
    Blue,
    Teal,
    Coral,
    Honey,
    Violet,
    Grey,
    Cream,
}
