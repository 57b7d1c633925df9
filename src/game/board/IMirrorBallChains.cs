namespace Sunvarrow.Board;

/// <summary>The chains of a mirror ball or the third hammer, as the thing that starts one fills it.</summary>
public interface IMirrorBallChains
{
    void RegisterMirrorBallExplosion(int parentBlockId, bool grass);

    void AddMirrorBallExplosion(int parentBlockId, Point coord, BlockType changeType, float changeDelay,
        float explosionDelay);
}
