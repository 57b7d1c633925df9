using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// Where a frame may differ from the one before: the places, old and new, of every call that is not in both, in the
/// same order among the calls that are. Outside them every pixel is painted by the same calls as before.
/// </summary>
sealed class FrameDamage
{
    /// <summary>
    /// Each area is painted over with everything that reaches into it, so beyond a few dozen the nearest are put
    /// together; past many more, too much has changed for parts to pay.
    /// </summary>
    const int MostAreas = 24, MostToGather = 160;

    /// <summary>Areas cut apart where they overlap make more, each small.</summary>
    const int MostPieces = 64;

    /// <summary>A picture that covers a quarter of an area, and more than a few pixels each way, is worth cutting it for.</summary>
    const int LeastCoveredShare = 4, LeastCoveredSide = 32;

    /// <summary>
    /// Past this share of the pixels that the whole frame paints, painting it whole costs no more: each part pays again
    /// for every call that reaches into it, and a part's pixels are dearer than those of one large paint.
    /// </summary>
    const float WholeShare = 0.85f;

    readonly Dictionary<DrawCall, int> _first = [];
    readonly List<SKRectI> _areas = [], _pieces = [], _cut = [];
    readonly List<int> _from = [];
    int[] _next = [];
    bool[] _kept = [];

    /// <summary>The areas found last, none when nothing changed.</summary>
    public IReadOnlyList<SKRectI> Areas => _areas;

    /// <summary>
    /// For each area, the last call that covers it whole, from which it is painted, with nothing before it, the backdrop
    /// and background included; or -1, where it is painted over the backdrop or background with every call.
    /// </summary>
    public IReadOnlyList<int> PaintedFrom => _from;

    /// <summary>False where so much changed that the frame is better painted whole.</summary>
    /// <param name="painted">The first call that a frame paints itself, after those the backdrop holds.</param>
    /// <param name="stepsAlongRows">Whether the surface is in memory, where Skia steps along each row of a picture.</param>
    public bool Find(DrawCalls before, DrawCalls now, SKRectI frame, int painted, bool stepsAlongRows)
    {
        _areas.Clear();
        Match(before, now);
        var old = before.Calls;
        for (var i = 0; i < old.Length; i++)
            if (!_kept[i])
                Add(before, old[i]);
        // A frame in play moves in many places: that is seen before any area is put together with another.
        var changed = 0L;
        foreach (var area in _areas)
            changed += Area(area);
        if (_areas.Count > MostToGather || changed > 2 * WholeShare * Area(frame))
            return false;
        GatherOverlapping();
        while (_areas.Count > MostAreas)
            MergeClosest();
        // No pixel may be painted twice under different clips. Areas that overlap are first cut apart, as the box around
        // two far-apart changes that touch (drifting clouds and a figure standing in them) can be most of the frame;
        // where widening brings pieces back over each other, those are put together instead.
        Embrace(now, painted, frame, stepsAlongRows);
        if (!CutApart() || Embrace(now, painted, frame, stepsAlongRows))
            Settle(now, painted, frame, stepsAlongRows);
        // Where a picture covers much of an area, the part it covers is painted from it and the rest around it.
        if (SplitByCovers(now.Calls, painted) && Embrace(now, painted, frame, stepsAlongRows))
            Settle(now, painted, frame, stepsAlongRows);
        FindCovers(now.Calls, painted);
        // Each part is painted with every call that reaches into it from the last that covers it, clipped to it; the
        // frame, with each call once.
        var (whole, parts) = (Area(frame), 0L);
        var calls = now.Calls;
        for (var i = painted; i < calls.Length; i++)
        {
            ref readonly var call = ref calls[i];
            if (!call.Draws)
                continue;
            whole += Area(call.Area);
            for (var a = 0; a < _areas.Count; a++)
                if (i >= _from[a] && now.Reaches(call, _areas[a]))
                    parts += Area(SKRectI.Intersect(call.Area, _areas[a]));
        }
        for (var a = 0; a < _areas.Count; a++)
            parts += _from[a] >= 0 ? 0 : Area(_areas[a]);
        return parts <= WholeShare * whole;
    }

    /// <summary>
    /// Cuts each area that no picture covers whole into the part that the last picture to cover much of it covers and
    /// the parts around it, as long as the pieces stay few. Whether any was cut.
    /// </summary>
    bool SplitByCovers(ReadOnlySpan<DrawCall> calls, int painted)
    {
        var any = false;
        for (var a = _areas.Count - 1; a >= 0 && _areas.Count + 4 <= MostPieces; a--)
        {
            var area = _areas[a];
            for (var i = calls.Length - 1; i >= painted; i--)
            {
                if (calls[i].Depth != 0 || !calls[i].Covers.IntersectsWith(area))
                    continue;
                var covered = SKRectI.Intersect(calls[i].Covers, area);
                if (covered == area)
                    break;
                if (Area(covered) * LeastCoveredShare < Area(area) || covered.Width < LeastCoveredSide
                    || covered.Height < LeastCoveredSide)
                    continue;
                _cut.Clear();
                Outside(area, covered);
                _areas[a] = covered;
                _areas.AddRange(_cut);
                any = true;
                break;
            }
        }
        return any;
    }

    /// <summary>For each area, the last call outside any clip or layer that covers it whole; -1 where none does.</summary>
    void FindCovers(ReadOnlySpan<DrawCall> calls, int painted)
    {
        _from.Clear();
        foreach (var area in _areas)
        {
            var from = -1;
            for (var i = calls.Length - 1; i >= painted && from == -1; i--)
                if (calls[i].Depth == 0 && calls[i].Covers.Contains(area))
                    from = i;
            _from.Add(from);
        }
    }

    /// <summary>Widens the areas and puts together those that then overlap, until neither changes them.</summary>
    void Settle(DrawCalls now, int painted, SKRectI frame, bool stepsAlongRows)
    {
        for (var count = -1; count != _areas.Count;)
        {
            count = _areas.Count;
            Embrace(now, painted, frame, stepsAlongRows);
            GatherOverlapping(any: true);
        }
    }

    /// <summary>
    /// Widens each area so that its clip changes no pixel inside it. Skia works out a smoothed edge within the clip, so
    /// a smoothed shape is taken in whole; and in memory it steps along each row of a picture from where the clip lets
    /// it start, so there an area reaches left to the start of every picture it meets. A graphics card samples each
    /// pixel on its own.
    /// </summary>
    /// <returns>Whether any area grew.</returns>
    bool Embrace(DrawCalls now, int painted, SKRectI frame, bool stepsAlongRows)
    {
        var calls = now.Calls[painted..];
        var any = false;
        for (var a = 0; a < _areas.Count; a++)
        {
            var area = _areas[a];
            // The margins are a picture too, and their rows start at the window's left.
            if (stepsAlongRows && !frame.Contains(area))
                area.Left = 0;
            for (var grown = true; grown;)
            {
                grown = false;
                foreach (ref readonly var call in calls)
                {
                    if (!now.Reaches(call, area))
                        continue;
                    var turned = call.Matrix.SkewX != 0 || call.Matrix.SkewY != 0;
                    var needs = (call.Style & DrawCall.Looks.Antialiased) != 0
                        || stepsAlongRows && turned && call.What is DrawCall.Kind.Image or DrawCall.Kind.Sliced
                        ? DrawCalls.Union(area, call.Area)
                        : stepsAlongRows && call.What is DrawCall.Kind.Image or DrawCall.Kind.Sliced && call.Area.Left < area.Left
                            ? area with { Left = call.Area.Left } : area;
                    if (needs != area)
                        (area, grown) = (needs, true);
                }
            }
            any |= area != _areas[a];
            _areas[a] = area;
        }
        return any;
    }

    /// <summary>
    /// Leaves each area as it is and keeps of every later one only the rectangles outside it. False, with the areas as
    /// they were, where that would make too many.
    /// </summary>
    bool CutApart()
    {
        _pieces.Clear();
        foreach (var area in _areas)
        {
            _cut.Clear();
            _cut.Add(area);
            foreach (var kept in _pieces)
                for (var c = _cut.Count - 1; c >= 0; c--)
                    if (_cut[c].IntersectsWith(kept))
                    {
                        var piece = _cut[c];
                        _cut.RemoveAt(c);
                        Outside(piece, kept);
                    }
            _pieces.AddRange(_cut);
            if (_pieces.Count > MostPieces)
                return false;
        }
        _areas.Clear();
        _areas.AddRange(_pieces);
        return true;
    }

    /// <summary>Adds to the cut the parts of an area outside another that overlaps it: above, below, left and right.</summary>
    void Outside(SKRectI area, SKRectI other)
    {
        var (top, bottom) = (Math.Max(area.Top, other.Top), Math.Min(area.Bottom, other.Bottom));
        AddCut(new SKRectI(area.Left, area.Top, area.Right, top));
        AddCut(new SKRectI(area.Left, bottom, area.Right, area.Bottom));
        AddCut(new SKRectI(area.Left, top, Math.Max(area.Left, other.Left), bottom));
        AddCut(new SKRectI(Math.Min(area.Right, other.Right), top, area.Right, bottom));
    }

    void AddCut(SKRectI piece)
    {
        if (piece.Width > 0 && piece.Height > 0)
            _cut.Add(piece);
    }

    /// <summary>Pairs each call with an equal one of the frame before, keeping their order; the others are damage.</summary>
    void Match(DrawCalls before, DrawCalls after)
    {
        var old = before.Calls;
        var now = after.Calls;
        if (_next.Length < old.Length)
            (_next, _kept) = (new int[old.Length * 2], new bool[old.Length * 2]);
        _first.Clear();
        for (var i = old.Length - 1; i >= 0; i--)
        {
            _next[i] = _first.TryGetValue(old[i], out var later) ? later : -1;
            _first[old[i]] = i;
            _kept[i] = false;
        }
        var last = -1;
        for (var i = 0; i < now.Length; i++)
        {
            ref readonly var call = ref now[i];
            var match = _first.TryGetValue(call, out var first) ? first : -1;
            while (match != -1 && match <= last)
                match = _next[match];
            if (match == -1)
            {
                after.Still(i, 0);
                Add(after, call);
                continue;
            }
            after.Still(i, Math.Min(before.StillFor(match) + 1, StillUnder.FramesToSettle));
            _first[call] = _next[match];
            _kept[match] = true;
            last = match;
        }
    }

    /// <summary>Counts as changed the pixels that a call, found in only one of the two frames, may paint.</summary>
    void Add(DrawCalls calls, in DrawCall call)
    {
        if (call.Shapes == null)
        {
            if (!call.Area.IsEmpty)
                _areas.Add(call.Area);
            return;
        }
        foreach (var shape in calls.ShapesOf(call))
            _areas.Add(shape);
    }

    /// <summary>
    /// Puts together each two areas that one around both covers with no more pixels, as an old and a new place; or any
    /// two that overlap.
    /// </summary>
    void GatherOverlapping(bool any = false)
    {
        for (var gathered = true; gathered;)
        {
            gathered = false;
            for (var i = 0; i < _areas.Count; i++)
                for (var j = _areas.Count - 1; j > i; j--)
                {
                    var union = DrawCalls.Union(_areas[i], _areas[j]);
                    if (any ? !_areas[i].IntersectsWith(_areas[j]) : Area(union) > Area(_areas[i]) + Area(_areas[j]))
                        continue;
                    (_areas[i], gathered) = (union, true);
                    _areas.RemoveAt(j);
                }
        }
    }

    void MergeClosest()
    {
        var (best, a, b) = (long.MaxValue, 0, 1);
        for (var i = 0; i < _areas.Count; i++)
            for (var j = i + 1; j < _areas.Count; j++)
            {
                var union = DrawCalls.Union(_areas[i], _areas[j]);
                var growth = Area(union) - Area(_areas[i]) - Area(_areas[j]);
                if (growth < best)
                    (best, a, b) = (growth, i, j);
            }
        _areas[a] = DrawCalls.Union(_areas[a], _areas[b]);
        _areas.RemoveAt(b);
    }

    static long Area(SKRectI r) => (long)r.Width * r.Height;
}
