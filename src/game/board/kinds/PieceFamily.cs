namespace Sunvarrow.Board;

/// <summary>How the board loads a kind of piece or obstacle, and where on a cell it stands.</summary>
public enum PieceFamily
{
    /// <summary>A piece of a colour, which matches.</summary>
    Colour,

    /// <summary>A bomb, which goes off when swapped or matched beside.</summary>
    Bomb,

    /// <summary>A piece of a goal: it stands in a piece's place but does not match.</summary>
    Special,

    /// <summary>The yoyo, which stands where a drawing's track begins.</summary>
    Yoyo,

    /// <summary>The yoyo's goal, which ends its track.</summary>
    TrackEnd,

    /// <summary>Lies over a cell's piece and takes hits.</summary>
    Cover,

    /// <summary>Lies under a cell's piece.</summary>
    Floor,

    /// <summary>A picture frozen under the ice of several cells.</summary>
    Figure,
}
