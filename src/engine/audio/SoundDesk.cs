namespace Sunvarrow.Engine.Audio;

/// <summary>
/// One-shot sounds by name, and one looping playlist. Until <see cref="Open"/> it only checks names and keeps its
/// state, so a game without a device pays nothing. <see cref="Mix"/> belongs to the device's thread, all else to
/// the game's.
/// </summary>
public sealed class SoundDesk(AssetStore assets, Action<string> reportError)
{
    /// <summary>Mallets and strings have next to nothing above 16 kHz, and every effect is held in memory.</summary>
    public const int SampleRate = 32000;

    readonly Mixer _mixer = new();
    Studio? _studio;

    // Which sound each pick took last. Not the game's source of chance, like the mixer's variation.
    readonly Dictionary<(Recipe, int), int> _lastPicked = [];
    readonly Random _picking = new(1);

    /// <summary>Raised with the name of every known sound that is asked for, audible or not.</summary>
    public event Action<string>? SoundPlayed;

    public string? CurrentPlaylist { get; private set; }

    /// <summary>Muted music keeps its place: it plays on unheard.</summary>
    public bool MusicMuted { get => _mixer.MusicMuted; set => _mixer.MusicMuted = value; }

    public bool EffectsMuted { get => _mixer.EffectsMuted; set => _mixer.EffectsMuted = value; }

    /// <summary>Starts synthesising in the background. The task ends when everything is ready to be heard.</summary>
    public Task Open()
    {
        if (_studio == null && Library() is { } library)
        {
            _studio = new Studio(library.All);
            if (CurrentPlaylist != null)
                _mixer.PlayMusic(_studio.Request(library.Playlists[CurrentPlaylist]));
        }
        return _studio?.Finished ?? Task.CompletedTask;
    }

    public void PlaySound(string name, float volume = 1)
    {
        if (Find(Library()?.Sounds, "sound", name) is not { } recipe)
            return;
        if (_studio != null && !EffectsMuted)
        {
            _mixer.PlayEffect(_studio.Request(recipe), Math.Clamp(volume, 0, 1));
            for (var i = 0; i < recipe.Picks.Count; i++)
                if (Library()?.Sounds.GetValueOrDefault(Pick(recipe, i)) is { } picked)
                    _mixer.PlayEffect(_studio.Request(picked), Math.Clamp(volume, 0, 1), recipe.Picks[i].Start);
        }
        SoundPlayed?.Invoke(name);
    }

    /// <summary>The sound a pick of the recipe takes this time: never the one it took last time, if it has others.</summary>
    internal string Pick(Recipe recipe, int pick)
    {
        var names = recipe.Picks[pick].Names;
        var choice = _picking.Next(names.Length);
        if (names.Length > 1 && _lastPicked.TryGetValue((recipe, pick), out var last) && choice == last)
            choice = (choice + 1 + _picking.Next(names.Length - 1)) % names.Length;
        _lastPicked[(recipe, pick)] = choice;
        return names[choice];
    }

    /// <summary>Stops every playing copy of a sound.</summary>
    public void StopSound(string name)
    {
        if (Find(Library()?.Sounds, "sound", name) is { } recipe && _studio != null)
            _mixer.StopEffect(_studio.Request(recipe));
    }

    /// <summary>Fades over to a playlist. The one that is already playing plays on.</summary>
    public void StartPlaylist(string name)
    {
        if (Find(Library()?.Playlists, "playlist", name) is not { } score || score.Name == CurrentPlaylist)
            return;
        CurrentPlaylist = score.Name;
        if (_studio != null)
            _mixer.PlayMusic(_studio.Request(score));
    }

    public void StopPlaylist()
    {
        CurrentPlaylist = null;
        if (_studio != null)
            _mixer.StopMusic();
    }

    /// <summary>Fills a buffer with the next frames, left then right. Neither allocates nor waits.</summary>
    public void Mix(Span<float> interleavedStereo) => _mixer.Mix(interleavedStereo);

    SoundLibrary? Library()
    {
        try
        {
            return SoundLibrary.Of(assets);
        }
        catch (AssetException error)
        {
            reportError(error.Message);
            return null;
        }
    }

    T? Find<T>(IReadOnlyDictionary<string, T>? known, string kind, string name) where T : Arrangement
    {
        if (known == null)
            return null;
        if (!known.TryGetValue(name, out var found))
            reportError($"There is no {kind} \"{name}\" in assets/{SoundLibrary.Folder}");
        return found;
    }
}
