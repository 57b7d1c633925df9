namespace Sunvarrow.App;

/// <summary>The configuration query. The service takes it as a query string rather than as JSON.</summary>
public sealed record ReqGameConfigModel(string cfg)
{
    public string ToQuery() => $"cfg={cfg}&cfgver";
}
