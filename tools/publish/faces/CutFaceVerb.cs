using System.Diagnostics;

namespace Sunvarrow.Publish;

/// <summary>
/// cut-face: cuts a face down to the characters of one language's texts, renamed as a face of our own. Digits always
/// stay, since numbers are put into texts as they are shown. A text holding a character that the face lacks fails it.
/// </summary>
public static class CutFaceVerb
{
    public const string Usage = "FACE TERMS LANGUAGE FAMILY OUTPUT   (a TrueType face; the folder of term files)";

    const string AlwaysKept = " 0123456789";

    public static int Run(string[] args)
    {
        if (args.Length != 5)
            throw new PublishException($"cut-face takes {Usage}");
        var (facePath, terms, language, family, output) = (args[0], args[1], args[2], args[3], args[4]);
        var clock = Stopwatch.StartNew();
        var source = FontFile.Read(File.ReadAllBytes(facePath), facePath);
        var texts = LanguageTexts.Read(terms, language);
        var faults = LanguageTexts.Uncovered(texts,
            CharacterMap.Read(source.Table("cmap", facePath), facePath).Keys.ToHashSet());
        // Each on a line of its own that the build reads as an error.
        foreach (var fault in faults)
            Console.Error.WriteLine($"error: {fault}");
        if (faults.Count > 0)
            return 1;

        var characters = texts.SelectMany(text => text.Value.EnumerateRunes()).Select(rune => rune.Value)
            .Where(character => character != '\n').Concat(AlwaysKept.Select(character => (int)character)).ToHashSet();
        var bytes = FaceSubset.Cut(source, characters, new FaceNames(family), facePath).Write();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        File.WriteAllBytes(output, bytes);
        Console.WriteLine($"cut-face: {characters.Count} characters of {texts.Count} {language} texts, " +
            $"{bytes.Length / 1024} KB, in {clock.ElapsedMilliseconds} ms -> {output}");
        return 0;
    }
}
