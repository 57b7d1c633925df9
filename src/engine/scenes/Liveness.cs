using System.Diagnostics.CodeAnalysis;

namespace Sunvarrow.Engine.Scenes;

/// <summary>A destroyed object or component counts as missing, though references to it remain.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? self) => self is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? self) => self is { Object.IsDestroyed: false };
}
