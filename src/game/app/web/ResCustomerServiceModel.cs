using System.Text.Json.Serialization;

namespace Sunvarrow.App;

/// <summary>The customer-service reply, under the service's own member names.</summary>
public sealed class ResCustomerServiceModel
{
    public const int IdIssued = 100;
    public const int Granted = 200;

    /// <summary>The longest identifier that the game keeps. The service's own are a few characters long.</summary>
    public const int LongestCsId = 64;

    /// <summary>The most gold that one granted item may give.</summary>
    public const int MostGoldGranted = 1_000_000;

    /// <summary>One granted item: "gold" or "noad".</summary>
    [JsonConverter(typeof(QuellanCsResultConverter))]
    public sealed class ResultMode
    {
        public string? ItemKey { get; set; }
        public int Count { get; set; }
    }

    public int result;
    public string? csid;
    public string? verify;
    public List<ResultMode?>? items;

    /// <summary>What makes a reply of the right form unusable, or null.</summary>
    public static string? FaultOf(ResCustomerServiceModel reply) => reply switch
    {
        { result: IdIssued, csid: null or "" } => "it issues an empty identifier",
        { result: IdIssued, csid.Length: > LongestCsId } => $"its identifier is longer than {LongestCsId} characters",
        { result: IdIssued } when reply.csid!.Any(char.IsControl) => "its identifier holds control characters",
        _ => null,
    };
}
