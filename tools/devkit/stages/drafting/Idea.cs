/*
 * Holds the mechanics from which drafted stages are composed. `StagePlan` chooses among them by
 * stage number, weight, `SetsGoal` and `GoesWith`. `StageDrafter` then runs the chosen `Draw`
 * functions in the order of `All` on one shared `Sketch`, where most motifs reserve their cells so
 * that later ones keep off them. A false answer makes the drafter drop the whole sketch, so a
 * motif may fail after it has already drawn something.
 */
namespace Sunvarrow.Devkit;

/// <summary>One mechanic and the motifs it is drawn in.</summary>
/// <param name="From">The stage at which the player first meets it.</param>
/// <param name="Weight">How often it is chosen, against the others.</param>
/// <param name="Draw">Is given the toughest grade to use. False when the motif it chose did not fit.</param>
sealed record Idea(string Name, int From, int Weight, Func<Sketch, RandomSource, int, bool> Draw)
{
    /// <summary>In the order they are drawn: what needs exact cells goes before what fills the rest.</summary>
    public static readonly Idea[] All =
    [
        new("side flow", 46, 2, (sketch, random, _) => Flow(sketch, random.Pick<string>([">>", "<<", "><", "<>"]))),
        new("up flow", 111, 2, (sketch, random, _) => Flow(sketch, random.Pick<string>(["^^", "^^", "v^"]))),
        new("yoyo", 131, 4, Yoyos),
        new("belt", 61, 3, Belts),
        new("figure", 36, 4, Figures),
        new("maker", 76, 2, Makers),
        new("grass", 201, 5, Grass),
        new("walker", 13, 3, Walkers),
        new("box", 3, 5, Boxes),
        new("document", 7, 2, Documents),
        new("chain", 166, 6, Chains),
        new("wall", 96, 3, Walls),
        new("treasure", 10, 2, Treasure),
    ];

    /// <summary>Each gives how deep a cell lies in a heap: 1 at its edge, 0 or less outside it.</summary>
    static readonly Func<Sketch.Spot, int>[] Heaps =
    [
        spot => 2 - spot.Bottom,
        spot => 3 - spot.Bottom,
        spot => 4 - spot.Bottom - spot.Side,
        spot => spot.Side - spot.Bottom - 1,
        spot => 3 - spot.Side - spot.Middle,
        spot => spot.Top > 1 ? spot.Side - 3 : 0,
        spot => spot.Side % 2 == 1 ? Math.Min(3, 4 - spot.Bottom) : 0,
        spot => (spot.Side + spot.Bottom) % 2 == 0 && spot.Bottom < 4 ? 3 - spot.Bottom / 2 : 0,
        spot => spot.Side < 2 && spot.Bottom < 5 ? 2 - spot.Side + (spot.Bottom < 2 ? 1 : 0) : 0,
        spot => spot.Side is 2 or 3 && spot.Bottom is >= 1 and <= 3 ? 2 : 0,
        spot => Math.Abs(spot.Side - spot.Bottom) <= 1 && spot.Top > 2 ? 2 - Math.Abs(spot.Side - spot.Bottom) : 0,
        spot => spot.Bottom == 0 ? 3 : spot.Bottom == 3 && spot.Side > 0 ? 1 : 0,
        spot => spot.Side + spot.Middle == 3 ? 1 : spot.Side + spot.Middle < 2 ? 3 : 0,
        spot => Math.Max(spot.Side, spot.Middle) == 2 ? (spot.Side == spot.Middle ? 3 : 1) : 0,
        spot => spot.Side == spot.Middle && spot.Top > 1 ? 3 - spot.Side / 2 : spot.Bottom == 0 ? 1 : 0,
        spot => spot.Bottom <= 1 + spot.Side % 2 ? 3 - spot.Bottom : 0,
        spot => spot.Side == 0 && spot.Top > 1 ? 3 : spot.Bottom < 2 && spot.Side < 4 ? 2 - spot.Bottom : 0,
        spot => spot.Side > 1 && spot.Middle < 2 ? Math.Min(3, spot.Side - 1) : 0,
    ];

    /// <summary>
    /// Yes-or-no motifs for documents, grass and chains. They use distances only, so both halves
    /// match: the first is a diamond ring, 8 cells where the outline has no holes.
    /// </summary>
    static readonly Func<Sketch.Spot, bool>[] Lines =
    [
        spot => spot.Side + spot.Middle == 2,
        spot => spot.Side + spot.Middle == 3 && spot.Side > 0,
        spot => spot.Bottom == 2 && spot.Side % 2 == 0 || spot.Bottom == 1 && spot.Side % 2 == 1,
        spot => spot.Side == spot.Middle && spot.Side is > 0 and < 4,
        spot => spot.Side == 2 && spot.Top > 2,
        spot => spot.Side == spot.Bottom && spot.Top > 2,
        spot => spot.Bottom == 0,
        spot => Math.Max(spot.Side, spot.Middle) == 1,
        spot => spot.Middle == 0 && spot.Side > 0,
        spot => spot.Side + spot.Bottom == 4 && spot.Top > 1,
        spot => spot.Side is 2 or 3 && spot.Bottom is 2 or 3,
        spot => spot.Bottom < 3 && (spot.Side + spot.Bottom) % 2 == 0,
    ];

    /// <summary>
    /// Throws on an unknown name. Names are also matched as text in `SetsGoal` and `Clashes`, so a
    /// rename must reach those too.
    /// </summary>
    public static Idea Named(string name) => All.First(idea => idea.Name == name);

    /// <summary>
    /// Must list the ideas whose `Draw` adds a goal, since a plan without a practised idea takes
    /// its first one from these.
    /// </summary>
    public bool SetsGoal => Name is "yoyo" or "figure" or "maker" or "grass" or "walker" or "box" or "document";

    /// <summary>Walkers need an open way down, and there is one flow, one floor and one source of documents.</summary>
    public bool GoesWith(Idea other) => this != other && !Clashes(Name, other.Name) && !Clashes(other.Name, Name);

    /// <summary>
    /// Tests one order only, so `GoesWith` asks both ways: walker with belt is listed, belt with
    /// walker is not. Grass is kept from figures and belts because all three draw on the floor
    /// layer, and the lawn ignores which cells are taken.
    /// </summary>
    static bool Clashes(string a, string b) =>
        (a, b) is ("side flow", "up flow") or ("maker", "document") or ("grass", "figure" or "belt")
        or ("walker", "side flow" or "up flow" or "wall" or "yoyo" or "maker" or "belt") or ("wall", "side flow");

    /// <summary>
    /// Depth 3 with toughest 2 gives '2'.
    /// </summary>
    static char Grade(int depth, int toughest) => (char)('0' + Math.Min(depth, toughest));

    static bool Flow(Sketch sketch, string leftAndRight) =>
        sketch.Draw("flow", spot => leftAndRight[spot.X <= sketch.Reach ? 0 : 1], false) > 0;

    /// <summary>
    /// Tries up to 30 random spots, which is harmless because a failed stamp draws nothing. Rows of
    /// the picture are parted by spaces, and '#' leaves its cell alone. `innerSide` is the least
    /// distance of the picture's inner edge from the middle column: "K#K" with 1 starts at side 3
    /// or further out.
    /// </summary>
    static bool Place(Sketch sketch, RandomSource random, string layer, string picture, int fromTop, int innerSide)
    {
        var width = picture.Split(' ')[0].Length;
        return Enumerable.Range(0, 30).Any(_ =>
            sketch.Stamp(layer, picture, random.Range(width - 1 + innerSide, sketch.Reach + 1),
                random.Range(fromTop, sketch.Height)));
    }

    /// <summary>
    /// A heap that yields too few or too many free cells is refused. So is a second heap on the
    /// same sketch, as the box goal is already there.
    /// </summary>
    static bool Boxes(Sketch sketch, RandomSource random, int toughest)
    {
        var heap = random.Pick(Heaps);
        return sketch.Draw("pieces", spot => heap(spot) > 0 ? Grade(heap(spot), toughest) : null) is >= 8 and <= 28
            && sketch.Goals.TryAdd("box", null);
    }

    static bool Documents(Sketch sketch, RandomSource random, int toughest)
    {
        var line = random.Pick(Lines);
        var count = sketch.Draw("pieces", spot => line(spot) ? 'D' : null);
        // The goal exceeds what is drawn: 7 documents at toughest 2 ask for 15.
        return count >= 5 && sketch.Goals.TryAdd("document", count + 4 * toughest);
    }

    /// <summary>
    /// Shares the document goal with `Documents`, so the two cannot succeed on one sketch.
    /// </summary>
    static bool Makers(Sketch sketch, RandomSource random, int toughest) =>
        Place(sketch, random, "pieces", random.Pick<string>(["K", "K#K", "K # K", "K# ## #K"]), 2, 1)
            && sketch.Goals.TryAdd("document", 4 + 3 * toughest);

    static bool Walkers(Sketch sketch, RandomSource random, int toughest)
    {
        var side = random.Range(1, 4);
        // Finds the column's topmost cell. A column with no cells gives 0, and the stamp then
        // fails.
        var top = Enumerable.Range(0, sketch.Height).FirstOrDefault(y => sketch.HasCell(side, y));
        return sketch.Stamp("pieces", "W", side, top + random.Range(0, 2)) && sketch.Goals.TryAdd("walker", 1 + toughest);
    }

    static bool Figures(Sketch sketch, RandomSource random, int toughest)
    {
        string[] figures = ["aa aa", "aa aa aa", "aaa aaa"];
        if (!Place(sketch, random, "figures", random.Pick(figures), 2, 1))
            return false;
        // The second pair is optional, so its result is ignored.
        if (random.Range(0, 2) == 0)
            Place(sketch, random, "figures", "cc cc", 1, 1);
        // The figures have already taken these cells, so the draw must not ask for free ones.
        // Grades vary by position: top 4 and side 3 give 1 + 7 % 3 = 2, capped by the toughest.
        sketch.Draw("floor", spot => sketch.IsMarked("figures", spot)
            ? Grade(1 + (spot.Top + spot.Side) % 3, toughest) : null, false);
        // This draw does ask for free cells, which spares the floor just graded under the figures
        // and reserves the rim around them.
        sketch.Draw("floor", spot => sketch.IsBeside("figures", spot) ? '1' : null);
        return sketch.Goals.TryAdd("figure", null);
    }

    static bool Belts(Sketch sketch, RandomSource random, int toughest) => Place(sketch, random, "floor",
        random.Pick<string>([">>>>", "v v v v v", "^ ^ ^ ^ ^", ">>v ^#v ^<<", "v< v^ v^ >^", "<<<< #### >>>>", ">>v ##v ##v"]), 1,
            1);

    /// <summary>
    /// Unlike '#', a '.' in a picture is stamped: it leaves no mark but needs a free cell and
    /// reserves it.
    /// </summary>
    static bool Yoyos(Sketch sketch, RandomSource random, int toughest) => Place(sketch, random, "track",
        random.Pick<string>([">>>.", "v v v v .", "v## v## >>.", ">>v ##v ##v ##.", "##. ##^ >>^", ">v# #v# #>v ##.",
            "v#. v#^ >>^"]), 1, 1)
        && sketch.Goals.TryAdd("yoyo", null);

    static bool Grass(Sketch sketch, RandomSource random, int toughest)
    {
        var line = random.Pick(Lines);
        var lawn = sketch.Draw("floor", spot => line(spot) ? 'g' : null, takesCells: false);
        // Asks for a share of the cells not yet grass, rounded down: 80 cells with a lawn of 10 at
        // toughest 2 give 70 * 8 / 10 = 56.
        return lawn >= 4 && sketch.Goals.TryAdd("grass", (sketch.Spots.Count() - lawn) * (6 + toughest) / 10);
    }

    static bool Chains(Sketch sketch, RandomSource random, int toughest)
    {
        var line = random.Pick(Lines);
        // At toughest 1 every chain is 'c'; above that, columns at an even distance from the
        // middle get 'C'.
        return sketch.Draw("covers", spot => line(spot) ? toughest > 1 && spot.Side % 2 == 0 ? 'C' : 'c' : null) >= 5;
    }

    /// <summary>A pair of bombs in boxes, worth digging for.</summary>
    static bool Treasure(Sketch sketch, RandomSource random, int toughest)
    {
        var (side, top) = (random.Range(1, sketch.Reach + 1), random.Range(sketch.Height / 2, sketch.Height));
        // The stamp has just taken the cell, so the cover is drawn without asking for a free one.
        return sketch.Stamp("pieces", random.Pick<string>(["-", "|", "P", "I", "M"]), side, top)
            && sketch.Draw("covers", spot => spot.Side == side && spot.Top == top ? Grade(2, toughest) : null, false) > 0;
    }

    /// <summary>Walls stand along the flow where it falls, so that they steer moves without starving cells.</summary>
    static bool Walls(Sketch sketch, RandomSource random, int toughest)
    {
        var (side, top, length) = (random.Range(0, 3), random.Range(1, 4), random.Range(3, 6));
        // The marks fit a wall on a cell's right edge, so the mirrored one is a column further
        // out: with reach 4 and side 1 they go in columns 5 and 2. Six marks mean at least three
        // rows on each side.
        return sketch.Draw("walls", spot => spot.Top >= top && spot.Top < top + length
            && (spot.X == sketch.Reach + side || spot.X == sketch.Reach - side - 1)
            && sketch.HasCell(side, spot.Top) && sketch.HasCell(side + 1, spot.Top) ? '|' : null, false) >= 6;
    }
}
