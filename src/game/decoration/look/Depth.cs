namespace Sunvarrow.Decoration;

/// <summary>What lies over a room, back to front.</summary>
public enum Depth
{
    Circle,
    AddButton,
    Arrow,
    PriceLabel,
    Highlight,
    Icon,
    Effect,
    Bars,
    DarkLayer,
    ChoiceBar,
    Narration,
    Speaker,
    Balloon,
    Pointer,
    Popup,
    Fade,
}
