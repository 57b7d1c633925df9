/*
 * Checks the icons that fly off to the goal counter after a match, and the development key that
 * sends sparks to pieces. For the icons, a drag makes a match on a small drawn board, and Watch
 * then steps the game frame by frame, noting when each icon was launched and when it became
 * visible. The delays between those frames are compared with the expected ones.
 */
using Sunvarrow.Foundation;
using Sunvarrow.StageUi;
using Sunvarrow.Tests.Board;

namespace Sunvarrow.Tests.StageUi;

public sealed class GoalFlightTests
{
    sealed record Flight(Point Cell, Vector2 TakeOff, int Launched)
    {
        /// <summary>
        /// Frame in which the icon first showed itself; null while it still waits.
        /// </summary>
        public int? Left { get; set; }
    }

    /// <param name="delays">When each icon leaves after the first, in hundredths of a second, by the cell it counts for.</param>
    [Theory]
    [InlineData("rrbg / yyry / gbgb", 2, 0, 2, 1, false, new[] { 0, 7, 14 })]
    [InlineData("rrgy / rbry / gygb", 1, 1, 2, 1, true, new[] { 0, 10, 20, 30 })]
    public void The_icons_of_a_match_leave_one_after_another(string pieces, int fromX, int fromY, int toX, int toY,
        bool fromOneCell, int[] delays)
    {
        using var stage = TestStage.From("goals red 30 / refill off / pieces / " + pieces);
        // In the first case the drag brings the red piece up from (2, 1) and row 0 becomes rrrg, a
        // line of three. In the second it brings red to (1, 1) and closes a two by two square.
        stage.Drag((fromX, fromY), (toX, toY));
        var flights = Watch(stage);

        Assert.Equal(delays.Length, flights.Count);
        var first = flights.Values.Min(flight => flight.Left!.Value);
        // A line's icons are ordered by column, which proves that they leave from left to right.
        // Those of a square share one take-off point, so only their order in time is compared.
        var seconds = flights.Values.OrderBy(flight => fromOneCell ? flight.Left : flight.Cell.x)
            .Select(flight => (flight.Left!.Value - first) / (float)Clock.FramesPerSecond);
        // Times fall on whole frames, so one and a half frames of difference are allowed.
        Assert.All(seconds.Zip(delays), pair => Assert.Equal(pair.Second / 100f, pair.First, 1.5f / Clock.FramesPerSecond));
        var waited = flights.Values.Where(flight => flight.Left > flight.Launched).ToList();
        // The first icon shows itself in the frame it was launched, and the rest are launched with
        // it but stay hidden for a while.
        Assert.Equal(delays.Length - 1, waited.Count);
        Assert.Equal(fromOneCell, waited.Select(flight => flight.TakeOff).Distinct().Count() == 1);
    }

    /// <summary>Follows every goal icon from its launch until it shows itself and leaves.</summary>
    [Fact]
    public void The_development_key_sends_sparks_only_to_cells_that_hold_a_piece()
    {
        using var stage = TestStage.From("refill off / r#r / #r# / r#r", developer: true);
        // Asking for an id uses one up. If this call gives 100, twelve presses take 101 to 112 and
        // the call at the end gives 113, hence the 13.
        var firstId = stage.Board.IssueBlockId();
        for (var press = 0; press < 12; press++)
            stage.Game.PressKey(Key.Z);
        stage.Game.Run(2);
        // The four # cells must be unchanged; the five cells that began with a piece may hold
        // either the piece or what a spark made of it.
        Assert.Matches(@"^[-|Ir]#[-|Ir] / #[-|Ir]# / [-|Ir]#[-|Ir]$", stage.Pieces);
        Assert.Equal(firstId + 13, stage.Board.IssueBlockId());
    }

    static Dictionary<int, Flight> Watch(TestStage stage)
    {
        Dictionary<int, Flight> flights = [];
        // Icons are looked at before the step, so frame 0 is the state right after the drag.
        for (var frame = 0; frame < 3 * Clock.FramesPerSecond; frame++)
        {
            foreach (var icon in Scenes.FindAll<InGameGoalParticle>().Where(icon => icon.Occupied))
            {
                if (!flights.TryGetValue(icon.Identifier, out var flight))
                    flights[icon.Identifier] = new Flight(icon.StartCoord, icon.Object.LocalPosition, frame);
                flight = flights[icon.Identifier];
                // Only the first frame with a visible image is kept. An icon that stays hidden for
                // all three seconds keeps null, and the test then fails when it reads the value.
                if (flight.Left == null && icon.Object.Find("Icon")!.Require<Image>().Enabled)
                    flight.Left = frame;
            }
            stage.Game.Step();
        }
        return flights;
    }
}
