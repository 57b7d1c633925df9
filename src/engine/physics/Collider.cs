namespace Sunvarrow.Engine.Physics;

/// <summary>A region of an object that point queries and other colliders can find. Every shape is a rounded box.</summary>
public abstract class Collider : Component
{
    PhysicsSpace? _space;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the object's components hear when this begins and ends touching another collider.</summary>
    public bool ReportsContacts { get; init; }

    public Bounds WorldBounds => Bounds.Around(Offset, Extent).Transform(Object.WorldMatrix);

    private protected abstract Vector2 Extent { get; }

    /// <summary>The corner radius as a share of the shorter side.</summary>
    private protected abstract float Roundness { get; }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Object.WorldMatrix, out var toLocal)
        && Reaches(Vector2.Transform(worldPoint, toLocal) - Offset, Extent, RadiusAt(Extent));

    /// <summary>Contacts take both shapes as upright.</summary>
    internal bool Touches(Collider other)
    {
        Bounds mine = WorldBounds, theirs = other.WorldBounds;
        return Reaches(mine.Center - theirs.Center, mine.Size + theirs.Size, RadiusAt(mine.Size) + other.RadiusAt(theirs.Size));
    }

    protected override void OnEnable() => (_space = World.Current.Physics).Add(this);

    protected override void OnDisable() => _space!.Remove(this);

    static bool Reaches(Vector2 point, Vector2 size, float radius) =>
        Vector2.Max(Vector2.Abs(point) - size / 2 + new Vector2(radius), Vector2.Zero).LengthSquared() <= radius * radius;

    float RadiusAt(Vector2 size) => Math.Min(size.X, size.Y) * Roundness;
}
