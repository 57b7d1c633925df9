namespace Sunvarrow.Foundation;

/// <summary>A label with, optionally, a second one drawn behind it that always says the same.</summary>
public record struct BgText(Label? Text, Label? Back = null)
{
    public readonly void SetText(string text)
    {
        Text?.Text = text;
        Back?.Text = text;
    }
}
