using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// Pictures of what lies still under something that moves. A part of a frame at rest is painted with every call that
/// reaches into it, so a figure breathing before the sky, the sea and a terrace pays for all of them again each frame.
/// A picture here holds the frame's calls up to the first that moves there, less those that move elsewhere, painted once;
/// a part that none of the left-out calls reaches is painted from it up, with the same pixels.
/// </summary>
sealed class StillUnder : IDisposable
{
    /// <summary>A call kept in a picture has stayed as it is this many frames: a second.</summary>
    public const int FramesToSettle = 60;

    /// <summary>Each picture is a screenful of pixels.</summary>
    const int MostPictures = 3;

    /// <summary>
    /// A picture is made where it spares at least this share of the frame's pixels each frame, as making it costs about
    /// a frame painted whole; and at most one in this many frames, so that a scene in play is not slowed by them.
    /// </summary>
    const float LeastSpared = 0.05f;
    const int FramesBetweenMaking = 30;

    /// <summary>A picture holds the parts it is made for and this many pixels around them, as a figure moves about.</summary>
    const int Room = 48;

    /// <summary>A part is cut round at most this many small places that a picture leaves out, a quarter of it in all.</summary>
    const int MostHoles = 4, HoleShare = 4, MostPieces = 16;

    /// <summary>A picture that no part was painted from for this many frames is let go.</summary>
    const int FramesUnused = 120;

    sealed class Picture(SKSurface surface, SKRectI bounds) : IDisposable
    {
        public readonly SKSurface Surface = surface;

        /// <summary>The device pixels it holds: those of the parts it was made for, and some room around them.</summary>
        public readonly SKRectI Bounds = bounds;
        public readonly List<DrawCall> Calls = [];

        /// <summary>In this frame, the first call after those the picture holds, and the ones among them left out.</summary>
        public int End;

        public readonly List<int> Left = [];
        public int Unused;

        public void Dispose() => Surface.Dispose();
    }

    readonly List<Picture> _pictures = [];
    readonly List<int> _leaving = [];
    readonly List<bool> _loose = [], _opened = [], _ends = [];

    /// <summary>For each part, the first call that moves there; and the ends of pictures already weighed.</summary>
    readonly List<int> _moving = [], _weighed = [];
    readonly SKPaint _replace = new() { BlendMode = SKBlendMode.Src };
    int _sinceMade = FramesBetweenMaking;

    public int Count => _pictures.Count;

    /// <summary>The calls that the picture last made leaves out, in order.</summary>
    public ReadOnlySpan<int> Leaving => CollectionsMarshal.AsSpan(_leaving);

    /// <summary>Lets every picture go, as the surface, its size or the world changed.</summary>
    public void Clear()
    {
        foreach (var picture in _pictures)
            picture.Dispose();
        _pictures.Clear();
    }

    /// <summary>
    /// Finds where in this frame's calls each picture's calls are, letting go of those whose calls are no longer all
    /// there, in the same order, with only drawings outside any layer among them.
    /// </summary>
    public void Follow(DrawCalls now)
    {
        _sinceMade++;
        var calls = now.Calls;
        FindLoose(calls);
        for (var p = _pictures.Count - 1; p >= 0; p--)
        {
            var picture = _pictures[p];
            picture.Left.Clear();
            var (kept, i) = (0, 0);
            for (; i < calls.Length && kept < picture.Calls.Count; i++)
            {
                if (calls[i] == picture.Calls[kept])
                    kept++;
                else if (_loose[i])
                    picture.Left.Add(i);
                else
                    break;
            }
            picture.End = i;
            if (kept == picture.Calls.Count && _ends[i] && ++picture.Unused <= FramesUnused)
                continue;
            picture.Dispose();
            _pictures.RemoveAt(p);
        }
    }

    /// <summary>The picture that a part may be painted from, up to a later call than this one; null where none may.</summary>
    public (SKSurface Surface, SKPointI At, int End)? For(DrawCalls now, SKRectI area, int from, bool use = true)
    {
        Picture? best = null;
        foreach (var picture in _pictures)
            if (picture.End > (best?.End ?? from) && picture.Bounds.Contains(area) && FewHoles(now, picture.Left, area))
                best = picture;
        if (best == null)
            return null;
        if (use)
            best.Unused = 0;
        return (best.Surface, best.Bounds.Location, best.End);
    }

    public void Draw(SKCanvas canvas, SKSurface picture, SKPointI at) => picture.Draw(canvas, at.X, at.Y, _replace);

    /// <summary>
    /// Where a picture would spare the parts the most, if that is worth it: one that ends at the first call that moves in
    /// a part, painted over the backdrop or from a call that covers it. -1 where none is.
    /// </summary>
    /// <param name="covers">For each part, the call that covers it whole, from which it is painted, or -1.</param>
    /// <param name="painted">The first call painted over the backdrop or background where none covers a part.</param>
    public (int End, SKRectI Bounds) Worth(DrawCalls now, IReadOnlyList<SKRectI> areas, IReadOnlyList<int> covers, int painted,
        SKRectI frame, Vector2 size)
    {
        if (_pictures.Count >= MostPictures || _sinceMade < FramesBetweenMaking)
            return (-1, default);
        var calls = now.Calls;
        // A picture can leave out only drawings outside any layer, which need nothing else undone: a layer left empty
        // would still be laid over what is under it, and a mask would take it away.
        FindLoose(calls);
        var open = 0;
        while (open < calls.Length && (now.StillFor(open) >= FramesToSettle || _loose[open]))
            open++;
        _moving.Clear();
        _weighed.Clear();
        for (var a = 0; a < areas.Count; a++)
            _moving.Add(FirstMoving(now, areas[a], open));
        var (bestEnd, bestSpared, bestBounds) = (-1, 0L, SKRectI.Empty);
        for (var a = 0; a < areas.Count; a++)
        {
            var end = _moving[a];
            var from = covers[a] >= 0 ? covers[a] : painted;
            // Up to the last still call: those that move after it are painted over the picture in any case.
            while (end > 0 && (now.StillFor(end - 1) < FramesToSettle || !_ends[end]))
                end--;
            // What a picture spares follows from where it ends alone.
            if (end <= from || _weighed.Contains(end) || For(now, areas[a], from, use: false) is { } made && made.End >= end)
                continue;
            _weighed.Add(end);
            var (spared, bounds) = (0L, SKRectI.Empty);
            for (var b = 0; b < areas.Count; b++)
            {
                var start = covers[b] >= 0 ? covers[b] : painted;
                if (start >= end || _moving[b] < end)
                    continue;
                // The picture is laid over the part in place of these calls, and of the backdrop or background if
                // no call covers it.
                spared -= covers[b] >= 0 ? Area(areas[b]) : 0;
                bounds = DrawCalls.Union(bounds, areas[b]);
                for (var i = start; i < end; i++)
                    if (calls[i].Draws && now.Reaches(calls[i], areas[b]))
                        spared += Area(SKRectI.Intersect(calls[i].Area, areas[b]));
            }
            if (spared > bestSpared)
                (bestEnd, bestSpared, bestBounds) = (end, spared, bounds);
        }
        bestBounds.Inflate(Room, Room);
        return bestSpared >= LeastSpared * Area(frame)
            ? (bestEnd, SKRectI.Intersect(bestBounds, SKRectI.Create(0, 0, (int)size.X, (int)size.Y)))
            : (-1, default);
    }

    /// <summary>
    /// Starts a picture of the still calls before one, within some device pixels, to be painted as the whole frame is
    /// there, leaving out <see cref="Leaving"/>. Null where no surface could be made.
    /// </summary>
    public SKCanvas? Make(DrawCalls now, int end, SKRectI bounds, SKCanvas target)
    {
        var info = new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var surface = target.Context is GRContext gpu ? SKSurface.Create(gpu, budgeted: false, info) : SKSurface.Create(info);
        _sinceMade = 0;
        _leaving.Clear();
        if (surface == null)
            return null;
        var picture = new Picture(surface, bounds) { End = end };
        var calls = now.Calls;
        for (var i = 0; i < end; i++)
            if (now.StillFor(i) >= FramesToSettle)
                picture.Calls.Add(calls[i]);
            else
                _leaving.Add(i);
        picture.Left.AddRange(_leaving);
        _pictures.Add(picture);
        return surface.Canvas;
    }

    public void Dispose()
    {
        Clear();
        _replace.Dispose();
    }

    /// <summary>
    /// Which calls a picture may leave out: those that draw, outside any layer. And before which calls a picture may
    /// end: those outside every clip and layer, with no cut made outside them before, as a part is painted on from
    /// there without them.
    /// </summary>
    void FindLoose(ReadOnlySpan<DrawCall> calls)
    {
        _loose.Clear();
        _opened.Clear();
        _ends.Clear();
        var (layers, cut) = (0, false);
        foreach (ref readonly var call in calls)
        {
            _ends.Add(_opened.Count == 0 && !cut);
            cut |= call.What == DrawCall.Kind.CutOut && _opened.Count == 0;
            _loose.Add(call.Draws && layers == 0);
            switch (call.What)
            {
                case DrawCall.Kind.Clip or DrawCall.Kind.Layer or DrawCall.Kind.MaskLayer:
                    var layer = call.What != DrawCall.Kind.Clip;
                    _opened.Add(layer);
                    layers += layer ? 1 : 0;
                    break;
                case DrawCall.Kind.Restore when _opened.Count > 0:
                    layers -= _opened[^1] ? 1 : 0;
                    _opened.RemoveAt(_opened.Count - 1);
                    break;
            }
        }
        _ends.Add(_opened.Count == 0 && !cut);
    }

    /// <summary>
    /// The first call that moves and reaches into an area beyond a few small places, which a part painted from a
    /// picture is cut round; or the first call that a picture cannot leave out.
    /// </summary>
    static int FirstMoving(DrawCalls now, SKRectI area, int open)
    {
        var calls = now.Calls;
        var (holes, holed) = (0, 0L);
        for (var i = 0; i < open; i++)
        {
            if (now.StillFor(i) >= FramesToSettle || !now.Reaches(calls[i], area))
                continue;
            holed += Reach(now, calls[i], area);
            if (++holes > MostHoles || holed * HoleShare > Area(area))
                return i;
        }
        return open;
    }

    static bool FewHoles(DrawCalls now, List<int> left, SKRectI area)
    {
        var (holes, holed) = (0, 0L);
        foreach (var call in left)
        {
            if (!now.Reaches(now.Calls[call], area))
                continue;
            holed += Reach(now, now.Calls[call], area);
            if (++holes > MostHoles || holed * HoleShare > Area(area))
                return false;
        }
        return true;
    }

    /// <summary>How many pixels of an area a call may change, counting those under two of its shapes twice.</summary>
    static long Reach(DrawCalls now, in DrawCall call, SKRectI area)
    {
        if (call.Shapes == null)
            return Area(SKRectI.Intersect(call.Area, area));
        var reach = 0L;
        foreach (var shape in now.ShapesOf(call))
            reach += Area(SKRectI.Intersect(shape, area));
        return reach;
    }

    /// <summary>
    /// Cuts a part round the places where the calls that a picture leaves out reach into it: the pieces outside them are
    /// painted from the picture, those inside as before. False where that would take too many pieces, or cut a
    /// smoothed shape, or in memory a picture along its rows, which Skia paints a shade differently under another clip.
    /// </summary>
    /// <param name="from">The first call that a piece inside a place is painted with.</param>
    public bool Cut(DrawCalls now, SKRectI area, int end, int from, bool stepsAlongRows, List<(SKRectI Piece, bool Free)> pieces)
    {
        pieces.Clear();
        pieces.Add((area, true));
        Picture? picture = null;
        foreach (var made in _pictures)
            picture = made.End == end ? made : picture;
        if (picture == null)
            return false;
        foreach (var left in picture.Left)
        {
            ref readonly var call = ref now.Calls[left];
            if (!now.Reaches(call, area))
                continue;
            if (call.Shapes == null)
                CutRound(pieces, SKRectI.Intersect(call.Area, area));
            else
                foreach (var shape in now.ShapesOf(call))
                    CutRound(pieces, SKRectI.Intersect(shape, area));
        }
        if (pieces.Count == 1)
            return true;
        if (pieces.Count > MostPieces)
            return false;
        foreach (var (piece, free) in pieces)
            if (!Whole(now, piece, free ? end : from, stepsAlongRows))
                return false;
        return true;
    }

    static void CutRound(List<(SKRectI Piece, bool Free)> pieces, SKRectI place)
    {
        if (place.IsEmpty)
            return;
        for (var p = pieces.Count - 1; p >= 0; p--)
        {
            var (piece, free) = pieces[p];
            if (!free || !piece.IntersectsWith(place))
                continue;
            pieces.RemoveAt(p);
            pieces.Add((SKRectI.Intersect(piece, place), false));
            var (top, bottom) = (Math.Max(piece.Top, place.Top), Math.Min(piece.Bottom, place.Bottom));
            AddPiece(pieces, new SKRectI(piece.Left, piece.Top, piece.Right, top));
            AddPiece(pieces, new SKRectI(piece.Left, bottom, piece.Right, piece.Bottom));
            AddPiece(pieces, new SKRectI(piece.Left, top, Math.Max(piece.Left, place.Left), bottom));
            AddPiece(pieces, new SKRectI(Math.Min(piece.Right, place.Right), top, piece.Right, bottom));
        }
    }

    static void AddPiece(List<(SKRectI Piece, bool Free)> pieces, SKRectI piece)
    {
        if (piece.Width > 0 && piece.Height > 0)
            pieces.Add((piece, true));
    }

    /// <summary>Whether every call painted in a piece paints there as it does unclipped.</summary>
    static bool Whole(DrawCalls now, SKRectI piece, int from, bool stepsAlongRows)
    {
        var calls = now.Calls;
        for (var i = from; i < calls.Length; i++)
        {
            ref readonly var call = ref calls[i];
            if (!call.Draws || !now.Reaches(call, piece))
                continue;
            var picture = call.What is DrawCall.Kind.Image or DrawCall.Kind.Sliced;
            var turned = call.Matrix.SkewX != 0 || call.Matrix.SkewY != 0;
            if (((call.Style & DrawCall.Looks.Antialiased) != 0 || stepsAlongRows && picture && turned) && !piece.Contains(call.Area))
                return false;
            if (stepsAlongRows && picture && call.Area.Left < piece.Left)
                return false;
        }
        return true;
    }

    static long Area(SKRectI r) => (long)r.Width * r.Height;
}
