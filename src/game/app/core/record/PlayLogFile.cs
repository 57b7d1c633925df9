using Sunvarrow.Services.Storage;

namespace Sunvarrow.App;

/// <summary>Every stage attempt, in a file of its own beside the save.</summary>
public sealed class PlayLogFile
{
    const string _kLogFilePrefix = "game_history";

    List<GamePlayLog>? _gamePlayLogs;

    /// <summary>Every stage attempt so far; empty until the log has been loaded.</summary>
    public IReadOnlyList<GamePlayLog> GamePlayLogs => _gamePlayLogs ?? [];

    static string PlayLogPath => CommonUtility.PathForDocumentsFile($"/{_kLogFilePrefix}.dat");

    static IFileSystem Files => Service<IFileSystem>();

    public void LoadGamePlayLog()
    {
        _gamePlayLogs = [];
        try
        {
            if (Files.Exists(PlayLogPath))
                _gamePlayLogs = SaveFormat.PlayLogFromBson(Files.Read(PlayLogPath));
        }
        catch (Exception error) when (error is InvalidDataException || error.IsFileError())
        {
            Log.Warning($"{PlayLogPath} could not be read: {error.Message}");
            Service<Services.ServiceContext>().Attempt(PlayLogPath, () => Files.SetAside(PlayLogPath));
        }
    }

    public void AddGamePlayLog(GamePlayLog row)
    {
        // A copy, because the board fills the same row in again when a failed stage is continued.
        _gamePlayLogs?.Add(row with { });
        SaveGamePlayLog();
    }

    public void ClearGamePlayLog()
    {
        _gamePlayLogs?.Clear();
        SaveGamePlayLog();
    }

    public void SaveGamePlayLog()
    {
        if (SVConst.SAVE_PLAY_LOG && _gamePlayLogs is { } rows)
            Service<Services.ServiceContext>().Attempt(PlayLogPath, () => Files.WriteAtomically(PlayLogPath, SaveFormat.ToBson(rows)));
    }
}
