using System.Runtime.InteropServices;

namespace Sunvarrow.Foundation;

/// <summary>Shuffling, weighted choice, and positions carried between the world and the interface.</summary>
public static class MathUtility
{
    public static void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var pick = Chance.Range(0, last + 1);
            (items[pick], items[last]) = (items[last], items[pick]);
        }
    }

    /// <inheritdoc cref="RandomWeighted(ReadOnlySpan{int})"/>
    public static int RandomWeighted(List<int>? weights) => RandomWeighted(CollectionsMarshal.AsSpan(weights));

    /// <summary>An index, each as likely as its weight; -1 when nothing has any weight.</summary>
    public static int RandomWeighted(params ReadOnlySpan<int> weights)
    {
        var sum = 0;
        foreach (var weight in weights)
            sum += weight;
        var draw = Chance.Range(0, sum);
        for (var i = 0; i < weights.Length; i++)
            if ((draw -= weights[i]) < 0)
                return i;
        return -1;
    }

    /// <summary>The anchored position that puts <paramref name="to"/> over the pivot of <paramref name="from"/>.</summary>
    public static Vector2 ConvertAnchoredPosition(AnchoredRect from, AnchoredRect to) =>
        to.AnchoredPosition + to.Object.ToLocal(from.Object.Position);

    /// <summary>The point of a canvas that lies over a point of the world; zero without a canvas.</summary>
    /// <param name="target">The camera that shows the canvas, or null when the canvas lies on the screen.</param>
    public static Vector2 WorldToScreenPosition(Component? canvas, Camera source, Camera? target, Vector2 worldPosition)
    {
        if (!canvas.IsAlive())
            return Vector2.Zero;
        var onScreen = source.WorldToScreen(worldPosition);
        return canvas.Object.ToLocal(target?.ScreenToWorld(onScreen) ?? onScreen);
    }
}
