namespace Sunvarrow.Tests.Shots;

/// <summary>
/// Paints the shots that the repository keeps as pictures and compares them, so a change to what the player sees is
/// looked at before it lands. When it was meant, "devkit shots --renew-references" paints them anew.
/// </summary>
public sealed class ReferencePictureTests
{
    static readonly string Output = Path.Combine(AppContext.BaseDirectory, "shots");

    public static TheoryData<string> Groups => [.. References.Groups.Select(NameOf)];

    [Theory]
    [MemberData(nameof(Groups))]
    public void Each_kept_shot_paints_as_its_picture(string name)
    {
        var group = References.Groups.Single(group => NameOf(group) == name);
        var differences = new List<string>();
        References.Paint(group, (shot, picture) =>
        {
            var file = References.FileOf(shot, group.Language);
            var (kept, painted, diff) = (Path.Combine(References.Folder, file), Path.Combine(Output, file),
                Path.Combine(Output, Path.ChangeExtension(file, ".diff.png")));
            if (!File.Exists(kept))
            {
                differences.Add($"{file} is not kept yet: look at the shot, then run devkit shots --renew-references");
                return;
            }
            var differing = picture.CountDifferences(kept, References.Tolerance, diff);
            if (differing > References.MostDiffering * References.Width * References.Height)
            {
                picture.SavePng(painted);
                differences.Add($"{file}: {differing} pixels differ; painted {painted}, differences in red {diff}");
            }
        });
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    static string NameOf((IShotSet Set, string Language, string[] Shots) group) =>
        $"{group.Set.GetType().Name} in {group.Language}";
}
