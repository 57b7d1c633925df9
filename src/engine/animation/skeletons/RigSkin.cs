namespace Sunvarrow.Engine.Animation;

/// <summary>The sprites (by part, then attachment) and tints (by part) that dress a rig.</summary>
sealed record RigSkin(Sprite?[][] Sprites, Vector4[] Tints)
{
    public RigSkin Copy() => new([.. Sprites.Select(sprites => sprites.ToArray())], [.. Tints]);
}
