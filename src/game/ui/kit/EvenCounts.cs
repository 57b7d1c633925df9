namespace Sunvarrow.Ui;

/// <summary>
/// Gives the counts of one row one size of letters: the size to which the longest of them has to shrink, so that
/// "12000" and "x3" side by side stand equally tall. The counts keep their own boxes.
/// </summary>
public sealed class EvenCounts : Component
{
    readonly (Label Count, float Size)[] _counts;
    readonly (string Text, bool Shown)[] _seen;

    public EvenCounts(IEnumerable<Label?> counts)
    {
        _counts = [.. counts.OfType<Label>().Select(count => (count, count.Style.Size))];
        _seen = new (string, bool)[_counts.Length];
    }

    protected override void LateUpdate()
    {
        if (!Changed())
            return;
        var even = float.MaxValue;
        foreach (var (count, size) in _counts)
            if (count.Object.ActiveInHierarchy && count.Text != "")
                even = Math.Min(even, new TextLayout(count.Text, count.Style with { Size = size }, BoxOf(count)).FontSize);
        foreach (var (count, size) in _counts)
            count.Style = count.Style with { Size = Math.Min(size, even) };
    }

    bool Changed()
    {
        var changed = false;
        for (var i = 0; i < _counts.Length; i++)
        {
            var now = (_counts[i].Count.Text, _counts[i].Count.Object.ActiveInHierarchy);
            changed |= now != _seen[i];
            _seen[i] = now;
        }
        return changed;
    }

    // A label that takes the width or height of its text has no bound that way, as it lays itself out.
    static Vector2 BoxOf(Label count) => count.Rect.Size * new Vector2(count.FitsWidth ? 0 : 1, count.FitsHeight ? 0 : 1);
}
