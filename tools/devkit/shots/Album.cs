namespace Sunvarrow.Devkit;

/// <summary>
/// Where one set's pictures go, and what is wrong in them. It may want only some of them, to keep or to open, and
/// then ends the set once it has them all.
/// </summary>
public sealed class Album : IDisposable
{
    readonly Snapshot _snapshot;
    readonly List<DrawnText> _texts = [];
    readonly Dictionary<Renderer, int> _order = [];
    readonly HashSet<string>? _wanted;
    readonly Action<string, Snapshot> _keep;

    /// <param name="keep">What becomes of a picture painted.</param>
    /// <param name="wanted">The only shots to paint, or all.</param>
    public Album(string language, Action<string, Snapshot> keep, IEnumerable<string>? wanted = null, int width = Screen.Width,
        int height = Screen.Height)
    {
        (Language, _keep, _wanted) = (language, keep, wanted?.ToHashSet());
        _snapshot = new Snapshot(width, height) { TextDrawn = _texts.Add, Drawn = renderer => _order[renderer] = _order.Count };
    }

    /// <summary>Saves every picture as NAME.png in a folder.</summary>
    public Album(string folder, string language)
        : this(language, (name, picture) => picture.SavePng(Path.Combine(folder, name + ".png")))
    {
    }

    /// <summary>The language the pictures are wanted in.</summary>
    public string Language { get; }

    public int Count { get; private set; }

    /// <summary>Each fault seen, after the name of its shot.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>Instead of painting a wanted shot, hands the game as it stands to this.</summary>
    public Action<string, Pilot>? Reached { get; init; }

    /// <summary>Paints the current frame as NAME.</summary>
    public void Add(string name, Pilot game)
    {
        game.ThrowOnErrors();
        if (!Wants(name))
            return;
        if (Reached is { } reached)
            reached(name, game);
        else
        {
            _keep(name, Paint(name, game));
            game.ThrowOnErrors();
        }
        Taken(name);
    }

    /// <summary>Lets the game run, and paints the middle of the screen at even intervals into one contact sheet.</summary>
    /// <param name="side">The side of the square that is looked at, in pixels.</param>
    public void AddSequence(string name, Pilot game, float seconds, float side = Screen.Height)
    {
        const int Columns = 6, Rows = 2, Tile = 400;
        if (!Wants(name) || Reached != null)
        {
            Add(name, game);
            game.Run(seconds);
            return;
        }
        using var sheet = new Snapshot(Columns * Tile, Rows * Tile);
        for (var i = 0; i < Columns * Rows; i++)
        {
            game.Run(seconds / (Columns * Rows));
            sheet.Paste(Paint(name, game), Bounds.Around(Screen.Center, new Vector2(side)),
                new Bounds(i % Columns * Tile, i / Columns * Tile, Tile, Tile));
        }
        _keep(name, sheet);
        game.ThrowOnErrors();
        Taken(name);
    }

    public void Dispose() => _snapshot.Dispose();

    /// <summary>Takes one set, up to its end or to the last shot wanted.</summary>
    public void Take(IShotSet set)
    {
        try
        {
            set.Take(this);
        }
        catch (AlbumFull) { }
    }

    bool Wants(string name) => _wanted?.Contains(name) != false;

    Snapshot Paint(string name, Pilot game)
    {
        _texts.Clear();
        _order.Clear();
        _snapshot.Paint(game.World);
        foreach (var fault in ShotLooks.Faults(game.World, Language, _texts, _order).Distinct())
            if (!Faults.Contains($"{name}: {fault}"))
                Faults.Add($"{name}: {fault}");
        return _snapshot;
    }

    void Taken(string name)
    {
        Count++;
        if (_wanted != null && _wanted.Remove(name) && _wanted.Count == 0)
            throw new AlbumFull();
    }

    /// <summary>Ends a set early, through the games it holds open, which are closed on the way out.</summary>
    sealed class AlbumFull : Exception;
}
