namespace Sunvarrow.Engine.Audio;

/// <summary>A pitch in hertz that travels from <c>From</c> by way of <c>Via</c> to <c>To</c>, evenly to the ear.</summary>
readonly record struct Glide(float From, float Via, float To)
{
    public Glide(float steady) : this(steady, steady, steady) { }

    public Glide(float from, float to) : this(from, MathF.Sqrt(from * to), to) { }

    public float At(float progress) => progress < 0.5f
        ? From * MathF.Pow(Via / From, progress * 2)
        : Via * MathF.Pow(To / Via, progress * 2 - 1);

    public static Glide operator *(Glide glide, float ratio) => new(glide.From * ratio, glide.Via * ratio, glide.To * ratio);
}
