using Sunvarrow.Desktop;

namespace Sunvarrow.Tests.Desktop;

public sealed class LogFileTests
{
    [Fact]
    public void What_the_start_finds_in_the_save_is_logged_and_the_last_run_log_is_kept_beside_the_new_one()
    {
        LogFile? log = null;
        var options = new SessionOptions { Prepare = world => log = new LogFile(world, withDebug: false), Save = save => save.Heart = 99 };
        using var first = GameSession.Ready(options);
        log!.Dispose();

        using var game = first.Restart(crash: true, meanwhile: () => File.WriteAllText(first.SavePath, "spoilt"));
        log.Dispose();

        Assert.Contains($"{game.SavePath} could not be read", File.ReadAllText(Path.Combine(game.Folder, LogFile.FileName)));
        Assert.Contains("The save's Heart was 99", File.ReadAllText(Path.Combine(game.Folder, LogFile.PreviousFileName)));
    }
}
