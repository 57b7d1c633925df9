namespace Sunvarrow.Engine.Drawing;

/// <summary>A rectangle of a window's pixels, from its top left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height);
