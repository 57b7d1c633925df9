namespace Sunvarrow.Engine.Drawing;

/// <summary>Confines everything drawn on and below its object to the object's rectangle.</summary>
public sealed class RectClip : Component;
