namespace Sunvarrow.Engine.Scenes;

public sealed partial class SceneObject
{
    AnchoredRect? _rect;

    /// <summary>Its interface rectangle. An object has none until this is first asked for.</summary>
    public AnchoredRect Rect => _rect ??= new AnchoredRect(this);

    public bool HasRect => _rect != null;

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees anticlockwise, relative to the parent.</summary>
    public float Rotation { get; set; }

    public Vector2 LocalPosition
    {
        get => _rect == null ? Offset : Offset + _rect.AnchorPoint;
        set => Offset = _rect == null ? value : value - _rect.AnchorPoint;
    }

    /// <summary>Its place in the world; under an overlay canvas, in screen pixels.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Parent == null ? LocalScale : LocalScale * Parent.WorldScale;

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>From its anchors when it has a rectangle, otherwise from the parent's origin.</summary>
    internal Vector2 Offset { get; set; }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in its own space; the origin when it is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
}
