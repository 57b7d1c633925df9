namespace Sunvarrow.Engine.Text;

/// <summary>Where text sits in its box along one axis: left or top, the middle, right or bottom.</summary>
public enum TextAlign
{
    Center,
    Start,
    End,
}
