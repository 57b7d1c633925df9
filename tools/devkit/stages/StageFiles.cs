using Newtonsoft.Json.Linq;
using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>Writes drawings into an assets folder, each as a map and a line of the stage table.</summary>
public sealed class StageFiles(string assetsFolder)
{
    string TablePath => Path.Combine(assetsFolder, "gde_data", "stage.json");

    /// <summary>Fields that a drawing does not decide, such as rewards and the tutorial, keep their values.</summary>
    public void Write(IEnumerable<(int Number, StageDrawing Drawing)> stages)
    {
        var table = JObject.Parse(File.ReadAllText(TablePath));
        foreach (var (number, drawing) in stages)
        {
            var key = GDEStageData.KeyOf(number);
            File.WriteAllText(Path.Combine(assetsFolder, "stages", key + ".json"), drawing.ToMapJson());
            var kept = (table[key] as JObject)?.Properties().Where(field => !IsDrawn(field.Name)) ?? [];
            table[key] =
                new JObject(drawing.RecordFields().Select(field => new JProperty(field.Field, field.Value)).Concat(kept));
        }

        var lines = table.Properties().OrderBy(item => item.Name, StringComparer.Ordinal)
            .Select(item => $"  \"{item.Name}\": {OneLine(item.Value)}");
        File.WriteAllText(TablePath, $"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    static bool IsDrawn(string field) =>
        field is "difficulty" or "move_limit" or "reward_gold" || field.StartsWith("puzzle_")
            || StageGoals.Fields.Contains(field);

    static string OneLine(JToken record) => string.Join(' ', record.ToString().Split('\n', StringSplitOptions.TrimEntries));
}
