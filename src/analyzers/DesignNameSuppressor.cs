using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Sunvarrow.Analyzers;

/// <summary>
/// Lets a name that the game's design gives pass the naming rules. The design names its constants and fields in its own
/// way (_kCellSize, _RemainMoveCountForResult, sv_save, blk_type), and the code keeps those names so that the two read
/// side by side. They are listed once, one simple name a line, in DesignNames.txt.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DesignNameSuppressor : DiagnosticSuppressor
{
    public const string ListName = "DesignNames.txt";

    static readonly SuppressionDescriptor DesignName = new(
        "SVN001", "IDE1006", "The game's design gives this name, and the code keeps it as given.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => ImmutableArray.Create(DesignName);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        var names = DesignNames(context);
        if (names.Count == 0)
            return;
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var location = diagnostic.Location;
            if (location.SourceTree is not { } tree)
                continue;
            var name = tree.GetText(context.CancellationToken).ToString(location.SourceSpan).TrimStart('@');
            if (names.Contains(name))
                context.ReportSuppression(Suppression.Create(DesignName, diagnostic));
        }
    }

    static ImmutableHashSet<string> DesignNames(SuppressionAnalysisContext context)
    {
        foreach (var file in context.Options.AdditionalFiles)
        {
            if (!string.Equals(Path.GetFileName(file.Path), ListName, StringComparison.OrdinalIgnoreCase))
                continue;
            var text = file.GetText(context.CancellationToken);
            if (text is null)
                continue;
            return text.Lines.Select(line => line.ToString().Trim()).Where(line => line.Length > 0)
                .ToImmutableHashSet(StringComparer.Ordinal);
        }
        return ImmutableHashSet<string>.Empty;
    }
}
