using Sunvarrow.Services.Storage;
using System.Buffers.Binary;
using System.CommandLine;
using Sunvarrow.App;

namespace Sunvarrow.Devkit;

/// <summary>
/// Draws the game's icon into the files that a published build carries: an .ico for the Windows program, an .icns
/// for the macOS app, and PNGs in the hicolor theme's folders for a Linux desktop. The .ico and .icns hold PNG pictures,
/// which every Windows since Vista and every macOS since 10.7 reads.
/// </summary>
sealed class IconsVerb : IVerb
{
    const string IconArt = "Art/app-icon";

    static readonly int[] WindowsSides = [16, 24, 32, 48, 64, 128, 256];
    static readonly int[] LinuxSides = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The types of an .icns entry, by the side of its picture; a Retina screen takes the "@2x" ones.</summary>
    static readonly (string Type, int Side)[] MacEntries =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    public Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where to write Sunvarrow.ico, Sunvarrow.icns and hicolor/." };
        var command = new Command("icons", "Draw the game's icon for the Windows program, the macOS app and a Linux desktop.") { folder };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(folder)));
        return command;
    }

    static int Run(string folder)
    {
        var icon = SpriteSheet.FindSprite(GameApp.Assets, IconArt)
            ?? throw new AssetException(IconArt, "no such sprite");
        var pictures = WindowsSides.Concat(MacEntries.Select(entry => entry.Side)).Concat(LinuxSides).Distinct()
            .ToDictionary(side => side, side => WindowCanvas.IconPng(icon, side));
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "Sunvarrow.ico"), Ico(WindowsSides.Select(side => pictures[side])));
            File.WriteAllBytes(Path.Combine(folder, "Sunvarrow.icns"),
                Icns(MacEntries.Select(entry => (entry.Type, pictures[entry.Side]))));
            foreach (var side in LinuxSides)
            {
                var apps = Directory.CreateDirectory(Path.Combine(folder, "hicolor", $"{side}x{side}", "apps")).FullName;
                File.WriteAllBytes(Path.Combine(apps, $"{Desktop.AppIdentity.Identifier}.png"), pictures[side]);
            }
            var scalable = Directory.CreateDirectory(Path.Combine(folder, "hicolor", "scalable", "apps")).FullName;
            File.WriteAllText(Path.Combine(scalable, $"{Desktop.AppIdentity.Identifier}.svg"), icon.StandaloneSvg() + "\n");
        }
        catch (Exception error) when (error.IsFileError())
        {
            Console.Error.WriteLine($"Cannot write to {folder}: {error.Message}");
            return 1;
        }
        Console.WriteLine($"icons: Sunvarrow.ico, Sunvarrow.icns and hicolor/ in {folder}, {pictures.Count} sizes");
        return 0;
    }

    /// <summary>A header, one directory entry a picture, then the pictures. A side of 256 is written as 0.</summary>
    internal static byte[] Ico(IEnumerable<byte[]> pngs)
    {
        var pictures = pngs.ToList();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = 6 + 16 * pictures.Count;
        foreach (var png in pictures)
        {
            var side = PngSide(png);
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        pictures.ForEach(writer.Write);
        return file.ToArray();
    }

    /// <summary>"icns" and the file's length, then each entry as its type, its length and its picture, all big-endian.</summary>
    internal static byte[] Icns(IEnumerable<(string Type, byte[] Png)> entries)
    {
        using var body = new MemoryStream();
        foreach (var (type, png) in entries)
        {
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            body.Write(BigEndian(8 + png.Length));
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        file.Write(BigEndian(8 + (int)body.Length));
        body.WriteTo(file);
        return file.ToArray();
    }

    /// <summary>The width in a PNG's header chunk.</summary>
    static int PngSide(byte[] png) => BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
