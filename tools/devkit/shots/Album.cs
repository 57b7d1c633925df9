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

    /// <summary>Lets the game run, and paints the middle of the screen at even intervals into one contact sheet.</summary>
    /// <param name="side">The side of the square that is looked at, in pixels.</param>
    public void AddSequence(string name, Pilot game, float seconds, float side = Screen.Height)
    {
        const int columns = 6, rows = 2, tile = 400;
        using var sheet = new Snapshot(columns * tile, rows * tile);
        for (var i = 0; i < columns * rows; i++)
        {
            game.Run(seconds / (columns * rows));
            sheet.Paste(_snapshot.Paint(game.World), Bounds.Around(Screen.Center, new Vector2(side)),
                new Bounds(i % columns * tile, i / columns * tile, tile, tile));
        }
        sheet.SavePng(Path.Combine(folder, name + ".png"));
        game.ThrowOnErrors();
        Count++;
    }

    public void Dispose() => _snapshot.Dispose();
}
