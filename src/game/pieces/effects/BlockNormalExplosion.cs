using Sunvarrow.Board;

namespace Sunvarrow.Pieces;

/// <summary>The splash of a breaking piece as particles: one child object per colour, named after it.</summary>
public sealed class BlockNormalExplosion : ObjectPoolEntry
{
    public BlockColorType ColorType;

    readonly Dictionary<BlockColorType, Particles> _particles = [];

    protected override void OnCreate()
    {
        foreach (var child in Object.Children)
            if (Enum.TryParse(child.Name, out BlockColorType color) && child.Get<Particles>() is { } particles)
                _particles.TryAdd(color, particles);
    }

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        foreach (var (color, particles) in _particles)
            particles.Object.SetActive(color == ColorType);
        AssignLifespan(_particles.GetValueOrDefault(ColorType)?.PlayTime ?? 0);
    }
}
