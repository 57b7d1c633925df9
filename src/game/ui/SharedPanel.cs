namespace Sunvarrow.Ui;

/// <summary>
/// One row of <see cref="SharedPanels"/>: the kind of panel, how it is built, and its place in the back key's order
/// (1 is asked first; 0 for a panel that the key passes by).
/// </summary>
sealed record SharedPanel(Type Kind, Func<Component> Build, int BackKeyRank)
{
    /// <summary>A panel that the back key passes by.</summary>
    public static SharedPanel Of<T>(Func<T> build) where T : Component => new(typeof(T), build, 0);

    /// <summary>A panel that takes the back key, at this rank, while it is open.</summary>
    public static SharedPanel Of<T>(Func<T> build, int backKeyRank) where T : GuiPanel
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(backKeyRank);
        return new(typeof(T), build, backKeyRank);
    }
}
