/*
 * Combinable phase bits, whose names ComponentTraits uses to look up methods.
 */
namespace Sunvarrow.Engine.Scenes;

[Flags]
enum FramePhase
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
