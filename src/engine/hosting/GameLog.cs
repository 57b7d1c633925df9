namespace Sunvarrow.Engine.Hosting;

public sealed class GameLog
{
    const int KeptErrors = 100;

    readonly List<string> _errors = [];

    public event Action<LogLevel, string>? Written;

    /// <summary>The first errors logged since the last <see cref="TakeErrors"/>.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Debug(string message) => Written?.Invoke(LogLevel.Debug, message);

    public void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public void Error(string message)
    {
        if (_errors.Count < KeptErrors)
            _errors.Add(message);
        Written?.Invoke(LogLevel.Error, message);
    }

    public void Error(Exception failure) => Error(failure is AssetException ? failure.Message : failure.ToString());

    public string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    /// <summary>Runs a callback whose failure must not take the rest of the frame with it.</summary>
    public void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception failure)
        {
            Error(failure);
        }
    }
}
