using Newtonsoft.Json;

namespace Sunvarrow.App;

/// <summary>The customer-service reply, under the service's own member names.</summary>
public sealed class ResCustomerServiceModel
{
    public const int IdIssued = 100;
    public const int Granted = 200;

    /// <summary>One granted item: "gold" or "noad".</summary>
    [JsonConverter(typeof(QuellanCsResultConverter<ResultMode>))]
    public sealed class ResultMode
    {
        public string? ItemKey { get; set; }
        public int Count { get; set; }
    }

    public int result;
    public string? csid;
    public string? verify;
    public List<ResultMode?>? items;
}
