using System.Text.Json;
using System.Text.Json.Serialization;
using Sunvarrow.Services.Backend;

namespace Sunvarrow.App;

/// <summary>
/// The game's files and messages, read and written by the type information that the build writes. They read as they
/// always have: names in any case, comments and trailing commas let pass, numbers also as text, members that a record
/// lacks ignored, and the save's times as <see cref="SaveTimeConverter"/> takes them.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString,
    Converters = [typeof(SaveTimeConverter)])]
[JsonSerializable(typeof(SaveDataModel))]
[JsonSerializable(typeof(List<GamePlayLog?>))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(BackendTitle))]
[JsonSerializable(typeof(CheckInParameter))]
[JsonSerializable(typeof(PfCheckInModel))]
[JsonSerializable(typeof(PfTitleDataCreationModel))]
[JsonSerializable(typeof(ResGameConfigModel))]
[JsonSerializable(typeof(ResCustomerServiceModel))]
[JsonSerializable(typeof(ReqCostomerService))]
[JsonSerializable(typeof(ResCustomerServiceModel.ResultMode))]
public sealed partial class GameJson : JsonSerializerContext;
