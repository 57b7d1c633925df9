namespace Sunvarrow.Board;

/// <summary>The numbers of the "wall" tileset, which despite its name holds grass, covers and the flow.</summary>
public static class WallTileset
{
    public const string Name = "wall";

    public const int Grass = 3;
    public const int Box1 = 4, Box2 = 5, Box3 = 6;
    public const int Chain1 = 35, Chain2 = 36;
    public const int FlowLeft = 11, FlowUp = 19, FlowRight = 27, FlowLeftToTop = 12, FlowRightToTop = 20;
}
