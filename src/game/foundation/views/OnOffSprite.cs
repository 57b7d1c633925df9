namespace Sunvarrow.Foundation;

/// <summary>The two looks of something that can be on or off.</summary>
public record struct OnOffSprite(Sprite? On, Sprite? Off)
{
    public readonly Sprite? GetSprite(bool on) => on ? On : Off;
}
