namespace Sunvarrow.Engine.Drawing;

/// <summary>A renderer whose colour an animation controller can key.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
