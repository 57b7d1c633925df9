using Sunvarrow.Data;

namespace Sunvarrow.Devkit;

/// <summary>A rule about the design records, which reads them as the game does.</summary>
public abstract class DesignRule : ICheckRule
{
    readonly List<string> _faults = [];

    protected DesignData Data { get; private set; } = null!;

    protected static GDESettingsData Settings => new(GDESettingsData.NormalKey);

    public IEnumerable<string> FindFaults(AssetStore assets)
    {
        _faults.Clear();
        Data = DesignData.Load(assets);
        using var session = GameSession.Start(firstScene: null, assets: assets);
        Check();
        return [.. _faults];
    }

    protected abstract void Check();

    protected static List<T> All<T>() where T : IDataRecord<T> => DataTableStore.Current.GetAll<T>();

    protected bool Exists(DataSchema schema, string key) => Data.Items.GetValueOrDefault(key)?.Schema == schema;

    protected void Report(string fault) => _faults.Add(fault);

    /// <summary>Reports a fault of one record, with its file and line, unless the condition holds.</summary>
    protected void Require(bool condition, string key, string fault)
    {
        if (!condition)
            Report($"{Data.Items[key].Place}: \"{key}\" {fault}");
    }

    /// <summary>Reports what a schema's file lacks, if anything, in one line.</summary>
    protected void ReportMissing(DataSchema schema, string what, IEnumerable<string> missing)
    {
        const int Shown = 8;
        var names = missing.ToList();
        var more = names.Count > Shown ? $" and {names.Count - Shown} more" : "";
        if (names.Count > 0)
            Report($"{DesignData.DefaultFolder}/{schema.FileName}: {what} {string.Join(", ", names.Take(Shown))}{more}");
    }
}
