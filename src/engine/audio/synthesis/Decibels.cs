/*
 * Converts decibels to a gain factor and back: -20 decibels is 0.1.
 */
namespace Sunvarrow.Engine.Audio;

public static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10, decibels / 20);

    public static float FromGain(float gain) => 20 * MathF.Log10(gain);
}
