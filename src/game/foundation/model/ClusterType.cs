namespace Sunvarrow.Foundation;

/// <summary>The shape of a match, in the order in which matches are resolved.</summary>
public enum ClusterType
{
    Row5,
    Cross,
    Row4,
    Box,
    Row3,
}
