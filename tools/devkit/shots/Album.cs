namespace Sunvarrow.Devkit;

/// <summary>Where one set's pictures go.</summary>
public sealed class Album(string folder, string language) : IDisposable
{
    readonly Snapshot _snapshot = new();

    /// <summary>The language the pictures are wanted in.</summary>
    public string Language => language;

    public int Count { get; private set; }

    /// <summary>Paints the current frame as NAME.png.</summary>
    public void Add(string name, Pilot game)
    {
        _snapshot.Paint(game.World).SavePng(Path.Combine(folder, name + ".png"));
        game.ThrowOnErrors();
        Count++;
    }

    public void Dispose() => _snapshot.Dispose();
}
