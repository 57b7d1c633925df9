namespace Sunvarrow.App;

/// <summary>What a look for the save found.</summary>
public enum SaveOrigin
{
    /// <summary>There has never been a save.</summary>
    FirstRun,
    SaveFile,

    /// <summary>The save was damaged or gone, and the one before it was read.</summary>
    Backup,

    /// <summary>There was a save, and neither it nor its backup can be read.</summary>
    Lost,
}
