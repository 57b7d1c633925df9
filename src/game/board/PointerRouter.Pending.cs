/*
 * Reports every screen point as off the interface, whatever its position.
 */
namespace Sunvarrow.Board;

static class PointerRouter
{
    public static bool IsOverInterface(Vector2 screenPoint) => false;
}
