namespace Sunvarrow.Engine.Widgets;

/// <summary>A text as a frame drew it, for the tools that look at what a player sees. Boxes are on the logical screen.</summary>
/// <param name="Box">The label's rectangle.</param>
/// <param name="Ink">The room the text takes inside it, once wrapped and shrunk.</param>
public sealed record DrawnText(Label Label, string Text, TextLayout Layout, Bounds Box, Bounds Ink);
