using Sunvarrow.App;
using Sunvarrow.Services;
using Sunvarrow.Services.Analytics;
using Sunvarrow.Services.Notifications;

namespace Sunvarrow.Tests.Services;

public class LocalServiceTests
{
    [Fact]
    public void The_analytics_files_stay_bounded_and_keep_the_latest_events()
    {
        using var game = GameSession.Start(firstScene: null);
        var analytics = new FileAnalytics(Service<ServiceContext>(), maxFileBytes: 500);

        for (int stage = 1; stage <= 100; stage++)
            analytics.LogEvent("puzzle_stage_start", "stage", stage);

        Assert.InRange(Directory.GetFiles(game.Folder, "analytics*").Sum(file => new FileInfo(file).Length), 400, 1000);
        Assert.EndsWith("\"stage\":100}", File.ReadLines(Path.Combine(game.Folder, FileAnalytics.FileName)).Last());
    }

    [Fact]
    public void A_reminder_is_pending_only_while_the_player_is_away()
    {
        using var game = GameSession.Ready();
        var pending = Path.Combine(game.Folder, RecordedNotifications.FileName);

        game.World.SetPaused(true);
        Assert.Contains("design_varnhold_nt", File.ReadAllText(pending));
        game.World.SetPaused(false);
        Assert.False(File.Exists(pending));

        game.World.Quit();
        Assert.Contains($"{Time.Now.AddSeconds(30):s}", File.ReadAllText(pending));
    }

    [Fact]
    public void Damaged_service_files_never_stop_the_start()
    {
        using var first = GameSession.Ready();
        first.Core.SetSocialLogin(true);

        using var game = first.Restart(meanwhile: () =>
        {
            foreach (var name in (string[])["device.json", "backend.json", "profile.json", "game_history.dat"])
                File.WriteAllText(Path.Combine(first.Folder, name), "[{ garbage");
        });

        Assert.True(PlayFabManager.Instance.ValidateLoginState());
        Assert.True(game.Core.IsOpenCloudSaveData);
        Assert.Equal(4, Directory.GetFiles(game.Folder, "*.damaged-1").Length);
    }
}
