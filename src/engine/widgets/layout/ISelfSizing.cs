namespace Sunvarrow.Engine.Widgets;

/// <summary>A component that sizes its rectangle to what it holds. A layout asks it to before placing it.</summary>
public interface ISelfSizing
{
    void Resize();
}
