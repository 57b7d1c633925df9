namespace Sunvarrow.Publish.Notices;

/// <param name="RuntimePacks">The folders of the runtime's packages, whose notices every self-contained build carries:
/// the program that starts the game is the runtime's host, or the runtime itself compiled in.</param>
/// <param name="OwnName">Our assemblies are this name or start with it and a dot; they need no notice.</param>
/// <param name="PackageRoot">Where the packages are unpacked, one folder an id holding one a version.</param>
/// <param name="Supplements">Texts of our own, one named after a package's id, for what a package carries without
/// its notice; a package that has one gets it after its own.</param>
public sealed record NoticeSettings(IReadOnlyList<string> RuntimePacks, string OwnName, string PackageRoot, string? Supplements = null)
{
    /// <summary>Every file under this folder of a build is a licence, and goes into the notices whole.</summary>
    public const string LicenceFolder = "licenses/";
}
