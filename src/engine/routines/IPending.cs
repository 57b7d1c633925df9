namespace Sunvarrow.Engine.Routines;

/// <summary>Something that a routine can wait for with <see cref="Wait.For"/>.</summary>
public interface IPending
{
    bool IsDone { get; }
}
