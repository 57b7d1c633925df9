/*
 * Registers the platform services with the world. ProvideTo builds one ServiceContext from the
 * world and the file system, and the services that take it share that object. The back end's title
 * is read through ReadTitle before those services are built, so an unusable title file throws
 * before the first of them exists.
 */
using System.Text.Json;
using Sunvarrow.Services;
using Sunvarrow.Services.Ads;
using Sunvarrow.Services.Analytics;
using Sunvarrow.Services.Backend;
using Sunvarrow.Services.Cloud;
using Sunvarrow.Services.Notifications;
using Sunvarrow.Services.Review;
using Sunvarrow.Services.Storage;
using Sunvarrow.Services.Store;
using Sunvarrow.Services.Web;

namespace Sunvarrow.App;

/// <summary>
/// Which implementation stands behind each platform service. None of these needs an account, a key or a network.
/// </summary>
static class GameServices
{
    const string BackendTitleFile = "backend_title.json";

    public static void ProvideTo(World world, GameSettings settings, IFileSystem files)
    {
        // Only an empty Noticed is pointed at the world's log; a handler that the caller has
        // already set stays.
        if (files is DiskFileSystem { Noticed: null } disk)
            disk.Noticed = world.Log.Warning;
        var context = world.Provide(new ServiceContext(world, files));
        var title = world.Resources.Assets.Parsed(BackendTitleFile, ReadTitle);

        world.Provide(settings);
        world.Provide(files);
        world.Provide(DeviceIdentity.LoadOrCreate(context));
        world.Provide<IAnalytics>(new FileAnalytics(context));
        world.Provide<INotificationCenter>(new RecordedNotifications(context));
        world.Provide<IBackend>(new EmbeddedBackend(context, title, settings.BackendFile));
        world.Provide<IWebClient>(
            new HttpWebClient(context, TimeSpan.FromSeconds(settings.WebTimeoutSeconds), settings.WebMaxReplyBytes));
        world.Provide<IAdNetwork>(new HouseAdNetwork(new AdScreen(), context));
        world.Provide<IStore>(new FreeStore(new PurchasePrompt(), context));
        world.Provide<IStoreReview>(new LocalStoreReview(context, RatingCard.Show));

        // The saved games are built on this same profile, so it has to come before them.
        var profile = world.Provide<ISocialPlatform>(new LocalProfile(context));
        world.Provide<ISavedGames>(new FolderSavedGames(context, profile, settings.CloudFolder));
    }

    static BackendTitle ReadTitle(AssetStore assets, string file)
    {
        try
        {
            // A file holding just the JSON word null parses without an error and gives null, so it
            // is refused here. Malformed JSON goes to the catch below, and both end as an
            // AssetException for this file.
            return JsonSerializer.Deserialize(assets.ReadText(file), GameJson.Default.BackendTitle)
                ?? throw new AssetException(file, "it is empty");
        }
        catch (JsonException error)
        {
            throw new AssetException(file, error.Message);
        }
    }
}
