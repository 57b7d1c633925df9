using System.Text.Json;
using Sunvarrow.Services.Storage;

namespace Sunvarrow.Desktop;

/// <summary>The window as the player left it: full screen or not, and its size and place when it was not.</summary>
/// <param name="X">The top left corner of what the game draws in, in the desktop's coordinates.</param>
public sealed record WindowPlacement(bool FullScreen, int X, int Y, int Width, int Height)
{
    /// <summary>At least this much of a window's top must be on a display for the player to reach it and drag it.</summary>
    public const int ReachableWidth = 128, ReachableHeight = 64;

    /// <summary>Larger than any display: a size past this is a damaged file, not a window.</summary>
    const int LargestSide = 1 << 15;

    /// <summary>True when one of these displays shows enough of the window's top to take hold of it.</summary>
    public bool IsReachableOn(IEnumerable<(int X, int Y, int Width, int Height)> displays) =>
        displays.Any(ShowsTopOf);

    /// <summary>
    /// Why the window cannot open as it was left on these displays, or null when it can: no display shows its top, or it
    /// is larger than the display that would. A window of many thousand pixels a side only costs memory and time.
    /// </summary>
    public string? MisfitOn(IEnumerable<(int X, int Y, int Width, int Height)> displays)
    {
        var underneath = displays.Where(ShowsTopOf).ToList();
        if (underneath.Count == 0)
            return $"No display shows the window's last place ({X}, {Y}) any more";
        if (!underneath.Any(display => Width <= display.Width && Height <= display.Height))
            return $"The window's last size, {Width} x {Height}, is larger than the display it would stand on";
        return null;
    }

    bool ShowsTopOf((int X, int Y, int Width, int Height) display) =>
        Math.Min(X + Width, display.X + display.Width) - Math.Max(X, display.X) >= ReachableWidth
            && Y >= display.Y && Y + ReachableHeight <= display.Y + display.Height;

    internal bool IsPlausible => Width is > 0 and <= LargestSide && Height is > 0 and <= LargestSide
        && Math.Abs((long)X) <= LargestSide * 4L && Math.Abs((long)Y) <= LargestSide * 4L;
}

/// <summary>
/// Keeps the window's placement in a small file of its own beside the save. A missing or damaged file only means that
/// the window opens as it would the first time.
/// </summary>
/// <param name="fullScreen">Given, it overrides the remembered choice for this start alone.</param>
public sealed class WindowMemory(string folder, bool? fullScreen = null)
{
    public const string FileName = "window.json";

    readonly DiskFileSystem _files = new(flushToDisk: false);
    Task<(WindowPlacement? Placement, string? Problem)>? _reading;

    public string Path => System.IO.Path.Combine(folder, FileName);

    /// <summary>What this start asks for, if anything: full screen (true) or in a window (false).</summary>
    public bool? FullScreenThisTime => fullScreen;

    /// <summary>A size and a place take a few dozen bytes; anything much larger is not this file.</summary>
    const long MaxBytes = 64 * 1024;

    /// <summary>
    /// Starts reading the placement on a spare thread, for <see cref="Load"/> to take up: the first reading of the file's
    /// kind costs the window's thread some tens of milliseconds, which SDL's start can cover.
    /// </summary>
    public WindowMemory ReadAhead()
    {
        _reading ??= Task.Run(() => (Read(out var problem), problem));
        return this;
    }

    /// <summary>The placement last saved; null when there is none or it cannot be read.</summary>
    /// <param name="problem">Why a file that is there was not used, for the log.</param>
    public WindowPlacement? Load(out string? problem)
    {
        if (_reading is not { } reading)
            return Read(out problem);
        _reading = null;
        (var placement, problem) = reading.GetAwaiter().GetResult();
        return placement;
    }

    WindowPlacement? Read(out string? problem)
    {
        problem = null;
        try
        {
            if (!_files.Exists(Path))
                return null;
            var placement = JsonBytes.Read(_files.Read(Path, MaxBytes), DesktopJson.Default.WindowPlacement);
            if (placement.IsPlausible)
                return placement;
            problem = $"{Path} holds no window size that can be, {placement.Width} x {placement.Height}, and was ignored";
        }
        catch (Exception failure) when (failure is JsonException or OverflowException or FormatException || failure.IsFileError())
        {
            problem = $"{Path} could not be read and was ignored: {failure.Message}";
        }
        return null;
    }

    /// <summary>Returns why the placement could not be kept, or what stood in its way, or null when nothing did.</summary>
    public string? Save(WindowPlacement placement)
    {
        List<string> found = [];
        _files.Noticed = found.Add;
        try
        {
            _files.WriteAtomically(Path, JsonBytes.Write(placement, DesktopJson.Default.WindowPlacement, indented: true));
            return found.Count > 0 ? string.Join("; ", found) : null;
        }
        catch (Exception failure) when (failure.IsFileError())
        {
            return $"The window's size and place could not be kept in {Path}: {failure.Message}";
        }
    }
}
