/*
 * Maps each colour to the child object named after it once, in OnCreate; every Use then shows the
 * child for ColorType and hides the rest, so ColorType must be set first.
 */
namespace Sunvarrow.Pieces;

/// <summary>The splash of a breaking piece as particles: one child object per colour, named after it.</summary>
public sealed class BlockNormalExplosion : ObjectPoolEntry
{
    public readonly record struct ParticleInfo(SceneObject Go, Particles? Ps);

    public BlockColorType ColorType;

    readonly Dictionary<BlockColorType, ParticleInfo> _particles = [];

    protected override void OnCreate()
    {
        // TryParse also accepts numbers as names, so IsDefined drops those that match no colour.
        foreach (var child in Object.Children)
            if (Enum.TryParse(child.Name, out BlockColorType color) && Enum.IsDefined(color))
                _particles.TryAdd(color, new ParticleInfo(child, child.Get<Particles>()));
    }

    public override void Use(SceneObject parent)
    {
        base.Use(parent);
        foreach (var (color, info) in _particles)
            info.Go.SetActive(color == ColorType);
        // A colour without a child or particles gets a lifespan of 0.
        AssignLifespan(_particles.GetValueOrDefault(ColorType).Ps?.PlayTime ?? 0);
    }
}
