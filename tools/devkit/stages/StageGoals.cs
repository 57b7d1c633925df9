/*
 * Holds one table that ties each goal to its name in drawings and its field in the record. Reading
 * a drawing goes from name to type, writing the record from type to field, and StageFiles uses the
 * fields to tell which old values to replace.
 */
using Sunvarrow.Foundation;

namespace Sunvarrow.Devkit;

/// <summary>What each goal is called in a drawing and in a stage's design record.</summary>
static class StageGoals
{
    /// <summary>
    /// Names and fields must each be unique, since the lookups stop at the first match.
    /// </summary>
    static readonly (GameObjectiveType Type, string Name, string Field)[] All =
    [
        (GameObjectiveType.BlockNormal0, "red", "req_puzzle_0"),
        (GameObjectiveType.BlockNormal1, "orange", "req_puzzle_1"),
        (GameObjectiveType.BlockNormal2, "yellow", "req_puzzle_2"),
        (GameObjectiveType.BlockNormal3, "green", "req_puzzle_3"),
        (GameObjectiveType.BlockNormal4, "blue", "req_puzzle_4"),
        (GameObjectiveType.BlockNormal5, "purple", "req_puzzle_5"),
        (GameObjectiveType.Document, "document", "req_paper"),
        (GameObjectiveType.Box, "box", "req_box"),
        (GameObjectiveType.OffWork, "walker", "req_off_work"),
        (GameObjectiveType.IceObject, "figure", "req_buried_char"),
        (GameObjectiveType.Yoyo, "yoyo", "req_yoyo"),
        (GameObjectiveType.Grass, "grass", "req_turf"),
    ];

    public static IEnumerable<GameObjectiveType> Types => All.Select(goal => goal.Type);

    public static IEnumerable<string> Fields => All.Select(goal => goal.Field);

    /// <summary>
    /// Throws if the type has no row in the table.
    /// </summary>
    public static string FieldOf(GameObjectiveType type) => All.First(goal => goal.Type == type).Field;

    /// <summary>
    /// The match is exact, including case. The error is a FormatException so that Parse can add the
    /// line number.
    /// </summary>
    public static GameObjectiveType Named(string name)
    {
        foreach (var goal in All)
            if (goal.Name == name)
                return goal.Type;
        var names = string.Join(", ", All.Select(goal => goal.Name));
        throw new FormatException($"there is no goal \"{name}\"; the goals are {names}");
    }
}
