/*
 * Stores which of three destroy modes a pooled entry uses, and its duration.
 */
namespace Sunvarrow.Pieces;

public partial class ParticleController : ObjectPoolEntry
{
    public enum EDestroyType { Manual, OnEndPlay, FixedDuration }

    public EDestroyType DestroyType;
    public float Duration;
}
