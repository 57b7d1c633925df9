/*
 * Composes the keys under which RoomBuilder registers a room's parts and AssetRoomView finds a
 * whole room, so a changed format reaches both sides.
 */
namespace Sunvarrow.Decoration;

/// <summary>The resource paths of a room's parts.</summary>
public static class RoomPaths
{
    public static string Asset(string room) => $"Varnhold/Resources/Props/{room}/{room}";

    public static string Template(string room, string name) => $"Prefabs/Props/{room}/{name}";

    public static string Sprite(string room, string name) => $"Sprites/Props/{room}/{name}";

    public static string Thumbnail(string room, string name) => Sprite(room, "Thumb/" + name);

    public static string Card(string picture) => "Sprites/Map/" + picture;
}
