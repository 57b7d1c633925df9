/*
 * Keeps the colliders that enter and leave through Add and Remove as they are enabled and
 * disabled, answers point queries by a linear scan, and tells reporters when contacts change.
 * ReportContacts compares the overlaps of the moment with the pairs in _contacts, so a change is
 * reported only by the call that first sees it. Ends go out before begins.
 */
namespace Sunvarrow.Engine.Physics;

/// <summary>The enabled colliders of a world. Queries answer in the order the colliders were enabled.</summary>
public sealed class PhysicsSpace
{
    readonly List<Collider> _colliders = [], _reporters = [];
    /// <summary>
    /// Pairs are directed: two touching reporters make two entries, one for each side to hear.
    /// </summary>
    readonly List<(Collider Reporter, Collider Other)> _contacts = [];

    /// <summary>The first collider under a world point, on one layer or on any.</summary>
    public Collider? FirstAt(Vector2 point, string? layer = null)
    {
        Collider? first = null;
        // A one-slot buffer over the local makes At stop at its first hit.
        At(point, new Span<Collider?>(ref first), layer);
        return first;
    }

    /// <summary>Fills a buffer with the colliders under a world point, and answers how many.</summary>
    public int At(Vector2 point, Span<Collider?> hits, string? layer = null)
    {
        var count = 0;
        for (var i = 0; i < _colliders.Count && count < hits.Length; i++)
            if (_colliders[i] is { IsActiveAndEnabled: true } collider
                && (layer == null || collider.Object.Layer == layer) && collider.Contains(point))
                hits[count++] = collider;
        return count;
    }

    public List<Collider> AllAt(Vector2 point) =>
        _colliders.FindAll(collider => collider.IsActiveAndEnabled && collider.Contains(point));

    internal void Add(Collider collider)
    {
        _colliders.Add(collider);
        if (collider.ReportsContacts)
            _reporters.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        // Pairs in _contacts stay, so the next ReportContacts finds them ended and can tell the
        // reporter.
        _colliders.Remove(collider);
        _reporters.Remove(collider);
    }

    internal void ReportContacts(GameLog log)
    {
        // Backwards, so that RemoveAt(i) shifts only pairs already visited.
        for (var i = _contacts.Count - 1; i >= 0; i--)
        {
            var (reporter, other) = _contacts[i];
            if (InContact(reporter, other))
                continue;
            _contacts.RemoveAt(i);
            Tell(reporter, other, began: false, log);
        }

        // Indexed loops, because a callback may enable or disable colliders and so change both
        // lists, which would make a foreach throw.
        for (var r = 0; r < _reporters.Count; r++)
        {
            var reporter = _reporters[r];
            for (var i = 0; i < _colliders.Count; i++)
            {
                var other = _colliders[i];
                if (other.Object == reporter.Object || !InContact(reporter, other) || _contacts.Contains((reporter, other)))
                    continue;
                _contacts.Add((reporter, other));
                Tell(reporter, other, began: true, log);
            }
        }
    }

    static bool InContact(Collider a, Collider b) => a.IsActiveAndEnabled && b.IsActiveAndEnabled && a.Touches(b);

    static void Tell(Collider reporter, Collider other, bool began, GameLog log)
    {
        if (!reporter.Object.ActiveInHierarchy)
            return;
        // The copy keeps the loop steady if a callback changes the components.
        foreach (var component in reporter.Object.Components.ToArray())
            log.Guard(began ? () => component.OnContactBegin(other) : () => component.OnContactEnd(other));
    }
}
