/*
 * Separates booking from show: the Explode methods schedule timed hits on cells, the Create
 * methods only draw effects.
 */
namespace Sunvarrow.Board;

/// <summary>The patterns that bombs and hammers book, and the effects that go with them.</summary>
public interface IBlasts
{
    void ExplodeBlockHorizontal(Point coord, bool grass);
    /// <summary>
    /// A cell three steps away is hit at startDelay + 0.174 seconds, then stays closed for
    /// fillDelay more.
    /// </summary>
    void ExplodeBlockHorizontal(Point coord, float startDelay, float fillDelay, bool grass);
    void ExplodeBlockVertical(Point coord, bool grass);
    void ExplodeBlockVertical(Point coord, float startDelay, float fillDelay, bool grass);
    void ExplodeBlockCircle(Point coord, int radius, bool grass, bool inclusive);
    void ExplodeBlockCircle(Point coord, int radius, float interval, bool grass, bool inclusive);
    void CreateExplosionEffect(Point coord, bool vertical, float delay = 0);
    void CreateExplosionEffect(Point coord, bool vertical, string effectName);
    void CreateBlockExplosionParticle(BlockColorType colorType, Point coord);
}
