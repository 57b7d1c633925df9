namespace Sunvarrow.Engine.Audio;

/// <summary>A tone at a time in seconds, with a linear gain and a place from -1 (left) to 1 (right).</summary>
readonly record struct Note(double Start, Tone Tone, float Gain, float Pan);
