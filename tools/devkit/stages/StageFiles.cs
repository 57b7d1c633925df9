/*
 * Writes the map of each drawing to a file of its own and merges the drawing's fields into the
 * stage table, which is read once at the start and written once at the end.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>Writes drawings into an assets folder, each as a map and a line of the stage table.</summary>
public sealed class StageFiles(string assetsFolder)
{
    string TablePath => Path.Combine(assetsFolder, "gde_data", "stage.json");

    /// <summary>Fields that a drawing does not decide, such as rewards and the tutorial, keep their values.</summary>
    public void Write(IEnumerable<(int Number, StageDrawing Drawing)> stages)
    {
        var table = JsonNode.Parse(File.ReadAllText(TablePath))!.AsObject();
        foreach (var (number, drawing) in stages)
        {
            var key = GDEStageData.KeyOf(number);
            File.WriteAllText(Path.Combine(assetsFolder, "stages", key + ".json"), drawing.ToMapJson());
            // Old values of drawn fields are dropped, not just overwritten: RecordFields leaves
            // out zeros, so a goal no longer drawn would otherwise stay in the record. The clones
            // are needed because a JSON node can have only one parent.
            var kept = (table[key] as JsonObject)?.Where(field => !IsDrawn(field.Key))
                .Select(field => KeyValuePair.Create(field.Key, field.Value?.DeepClone())).ToList() ?? [];
            table[key] = new JsonObject(drawing.RecordFields()
                .Select(field => KeyValuePair.Create(field.Field, (JsonNode?)JsonValue.Create(field.Value))).Concat(kept));
        }

        // Ordinal order and one line to a stage keep the table's layout the same whatever order
        // the stages are imported in.
        var lines = table.OrderBy(item => item.Key, StringComparer.Ordinal)
            .Select(item => $"  \"{item.Key}\": {OneLine(item.Value)}");
        File.WriteAllText(TablePath, $"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    /// <summary>
    /// Must cover each field that RecordFields can give, or an old value would be kept beside the
    /// new one.
    /// </summary>
    static bool IsDrawn(string field) =>
        field is "difficulty" or "move_limit" or "reward_gold" || field.StartsWith("puzzle_")
            || StageGoals.Fields.Contains(field);

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Breaks inside strings are escaped in JSON, so the split meets only those of the layout, and
    /// a record becomes { "move_limit": 30, "reward_gold": 2 }.
    /// </summary>
    static string OneLine(JsonNode? record) =>
        string.Join(' ', (record?.ToJsonString(Indented) ?? "null").Split('\n', StringSplitOptions.TrimEntries));
}
