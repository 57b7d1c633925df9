namespace Sunvarrow.App;

/// <summary>Keeps its object, and the managers on it, through every scene load.</summary>
public sealed class CommonScene : Component
{
    protected override void OnStart() => Scenes.KeepAcrossLoads(Object);
}
