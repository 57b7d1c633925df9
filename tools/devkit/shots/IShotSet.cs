namespace Sunvarrow.Devkit;

/// <summary>
/// Walks the game to some of its screens and has each painted. Every class that implements this is run by "shots".
/// </summary>
public interface IShotSet
{
    void Take(Album album);
}
