namespace Sunvarrow.Tests.Board;

public class PieceSymbolTests
{
    public static TheoryData<char> Symbols => [.. PieceSymbols.All.Select(piece => piece.Symbol)];

    [Theory]
    [MemberData(nameof(Symbols))]
    public void Every_piece_drawn_is_written_back_as_its_own_symbol(char symbol)
    {
        using var stage = TestStage.From($"refill off / rgb / o{symbol}p / byr");
        Assert.Equal($"rgb / o{symbol}p / byr", stage.Pieces);
    }

    [Fact]
    public void No_two_pieces_share_a_symbol_and_no_symbol_stands_for_two_pieces()
    {
        Assert.Distinct(PieceSymbols.All.Select(piece => piece.Symbol));
        Assert.Distinct(PieceSymbols.All.Select(piece => (piece.Type, piece.Color)));
    }
}
