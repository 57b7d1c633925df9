/*
 * Builds the pieces and covers, one method for each catalogue name given in its Template
 * attribute. A method creates the component, sets its starting type and flags, and lets Showing
 * hang the figures below it at pixel scale. Looks that a component must control are passed to its
 * constructor as well. Throwing ties particles to a figure, so they play when a clip fires "Burst"
 * and need no call from the component.
 */
using static Sunvarrow.Pieces.BoardArt;

namespace Sunvarrow.Pieces;

/// <summary>Everything that stands on a cell or covers one.</summary>
static partial class PieceTemplates
{
    [Template("Prefabs/Block/Block_Normal")]
    static SceneObject Normal() => new BlockNormal { BlockType = BlockType.Normal }.Showing(Figure("normal"));

    [Template("Prefabs/Block/Block_Bomb_Rocket")]
    static SceneObject Rocket()
    {
        // Both figures hang below the piece and both go to the component; the template itself does
        // not choose between them.
        Skeleton plain = Figure("rocket"), enhanced = Figure("rocket-enhanced");
        return new BlockBombRocket(plain, enhanced) { BlockType = BlockType.RocketHorizontal }.Showing(plain, enhanced);
    }

    [Template("Prefabs/Block/Block_Bomb_Popcorn")]
    static SceneObject Popcorn() => new BlockBombPopcorn { BlockType = BlockType.Popcorn }.Showing(Figure("popcorn"));

    [Template("Prefabs/Block/Block_Bomb_IceCream")]
    static SceneObject IceCream() => new BlockBombIceCream { BlockType = BlockType.IceCream }.Showing(Figure("ice-cream"));

    [Template("Prefabs/Block/Block_Bomb_MirrorBall")]
    static SceneObject MirrorBall()
    {
        // Order 1200 puts the beams above covers, which start at 1000, and walls at 1100.
        var beams = new MirrorBeams { SortingOrder = EffectOrder };
        return new BlockBombMirrorBall(beams) { BlockType = BlockType.MirrorBall }
            .Showing(beams, Figure("mirror-ball").Throwing(Bursts.Spray("effects/star", 22, 52, 300, Bursts.Party)));
    }

    /// <summary>
    /// With swap and fill switched off, this piece differs from the other thrown-debris pieces,
    /// such as the document, which keep the defaults.
    /// </summary>
    [Template("Prefabs/Block/Block_Doc_Maker")]
    static SceneObject DocumentMaker() =>
        new BlockDocMaker { BlockType = BlockType.SpecialDocMaker, EnableSwap = false, EnableFill = false }
        .Showing(Figure("document-maker").Throwing(Bursts.Debris("scrap", 5, 40)));

    /// <summary>
    /// A force of 0.8 tosses the scraps at 264 to 480 pixels a second instead of 330 to 600.
    /// </summary>
    [Template("Prefabs/Block/Block_Documents")]
    static SceneObject Document() => new BlockDocuments { BlockType = BlockType.SpecialDocument }
        .Showing(Figure("document").Throwing(Bursts.Debris("scrap", 7, 38, force: 0.8f)));

    [Template("Prefabs/Block/Block_OffWork")]
    static SceneObject Walker() => new BlockOffWork { BlockType = BlockType.SpecialOffWork }
        .Showing(Figure("walker").Throwing(Bursts.Spray("effects/confetti", 18, 34, 150, Bursts.Party)));

    [Template("Prefabs/Block/Block_Yoyo")]
    static SceneObject Yoyo()
    {
        // Track order 17 keeps the line above tiles at 15 and below pieces, which start at 20.
        SceneObject line = Picture("track-half", TrackOrder);
        return new BlockYoyo(line) { BlockType = BlockType.Yoyo, EnableSwap = false, EnableFill = false }
            .Showing(line, Figure("yoyo"));
    }

    [Template("Prefabs/Block/Block_Yoyo_Goal")]
    static SceneObject YoyoGoal()
    {
        // The half turn sits on a child, so a rotation set on Line adds to it instead of replacing
        // it.
        var line = new SceneObject("Line").With(Picture("track-half", TrackOrder).Object.Rotated(180));
        return new BlockYoyoGoal(line) { BlockType = BlockType.YoyoGoal, EnableSwap = false, EnableFill = false }
            .Showing(line, Figure("yoyo-goal").Throwing(Bursts.Spray("effects/confetti", 18, 34, 150, Bursts.Party)));
    }

    [Template("Prefabs/Block/Cover_Box")]
    static SceneObject Box()
    {
        // Kept in a variable because the constructor needs the skeleton itself, while Throwing
        // returns its scene object.
        var box = Figure("box");
        return new CoverBox(box).Showing(box.Throwing(Bursts.Debris("splinter", 8, 62)));
    }

    [Template("Prefabs/Block/Cover_Chain")]
    static SceneObject Chain()
    {
        var chain = Figure("chain");
        return new CoverChain(chain).Showing(chain);
    }
}
