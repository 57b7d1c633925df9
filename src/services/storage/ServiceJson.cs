using System.Text.Json;
using System.Text.Json.Serialization;
using Sunvarrow.Services.Backend;
using Sunvarrow.Services.Cloud;
using Sunvarrow.Services.Notifications;
using Sunvarrow.Services.Review;

namespace Sunvarrow.Services.Storage;

/// <summary>
/// The services' files and messages. They read as they always have: names in any case, comments and trailing commas
/// let pass, numbers also as text, and members that the record lacks ignored.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(DeviceIdentity))]
[JsonSerializable(typeof(List<BackendAccount?>))]
[JsonSerializable(typeof(BackendTitle))]
[JsonSerializable(typeof(CheckInParameter))]
[JsonSerializable(typeof(CheckInReply))]
[JsonSerializable(typeof(TitleDataReply))]
[JsonSerializable(typeof(LocalStoreReview.Choice))]
[JsonSerializable(typeof(LocalProfile.Profile))]
[JsonSerializable(typeof(FolderSavedGames.Stored))]
[JsonSerializable(typeof(PendingNotification))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
sealed partial class ServiceJson : JsonSerializerContext;
