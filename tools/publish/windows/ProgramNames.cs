using System.Buffers.Binary;
using System.Text;

namespace Sunvarrow.Publish.Windows;

/// <summary>The compiler names the assembly in the version information it writes, and the SDK copies that into the
/// program that starts it, so Windows would call Sunvarrow.exe "Sunvarrow.dll". This names the program itself, in place:
/// the two names are always the same length.</summary>
public static class ProgramNames
{
    const int VersionType = 16;
    static readonly string[] NameKeys = ["OriginalFilename", "InternalName"];

    /// <summary>Sets the OriginalFilename and InternalName entries of <paramref name="program"/>'s version information to
    /// <paramref name="name"/>; fails, naming the file, if there is none or a name of another length.</summary>
    public static void Set(string program, string name)
    {
        var data = File.ReadAllBytes(program);
        var (start, length) = VersionResource(data, program);
        var version = data.AsSpan(start, length);
        var named = 0;
        foreach (var (key, value, chars) in Strings(version))
        {
            if (!NameKeys.Contains(key))
                continue;
            var current = Encoding.Unicode.GetString(version.Slice(value, 2 * chars)).TrimEnd('\0');
            if (current.Length != name.Length)
                throw new PublishException($"{program}: its {key} is \"{current}\", which cannot become \"{name}\" in place");
            Encoding.Unicode.GetBytes(name).CopyTo(version[value..]);
            named++;
        }
        if (named != NameKeys.Length)
            throw new PublishException($"{program}: its version information has no {string.Join(" and ", NameKeys)}");
        File.WriteAllBytes(program, data);
    }

    /// <summary>Where the version information lies in the file: the first of its kind in the resources.</summary>
    static (int Start, int Length) VersionResource(byte[] data, string program)
    {
        try
        {
            var header = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(0x3c));
            var sections = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(header + 6));
            var table = header + 24 + BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(header + 20));
            for (var index = 0; index < sections; index++)
            {
                var section = data.AsSpan(table + 40 * index, 40);
                if (!section[..8].SequenceEqual(".rsrc\0\0\0"u8))
                    continue;
                var address = BinaryPrimitives.ReadInt32LittleEndian(section[12..]);
                var raw = BinaryPrimitives.ReadInt32LittleEndian(section[20..]);
                var entry = Entry(data, raw, 0, VersionType) ?? throw new PublishException($"{program}: carries no version information");
                for (var level = 0; level < 2; level++) // its name, then its language: the first of each
                    entry = Entry(data, raw, entry & 0x7fffffff, null) ?? throw new PublishException($"{program}: its version information is empty");
                var dataAddress = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(raw + entry));
                return (dataAddress - address + raw, BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(raw + entry + 4)));
            }
        }
        catch (ArgumentOutOfRangeException)
        {
        }
        throw new PublishException($"{program}: is not a Windows program with resources");
    }

    /// <summary>The target of a resource directory's entry with that id, or of its first entry.</summary>
    static int? Entry(byte[] data, int raw, int directory, int? id)
    {
        var at = raw + directory;
        var count = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at + 14));
        for (var index = 0; index < count; index++)
        {
            var entry = data.AsSpan(at + 16 + 8 * index);
            if (id == null || BinaryPrimitives.ReadInt32LittleEndian(entry) == id)
                return BinaryPrimitives.ReadInt32LittleEndian(entry[4..]);
        }
        return null;
    }

    /// <summary>Every text value in the version information: its key, where its text starts, and its length in characters.</summary>
    static List<(string Key, int Value, int Chars)> Strings(ReadOnlySpan<byte> version)
    {
        var found = new List<(string, int, int)>();
        Walk(version, 0, found);
        return found;
    }

    /// <summary>Each block is its length, its value's length, its type, its key, then its value and its children, each
    /// on a four-byte boundary.</summary>
    static void Walk(ReadOnlySpan<byte> version, int at, List<(string, int, int)> found)
    {
        var length = BinaryPrimitives.ReadUInt16LittleEndian(version[at..]);
        var valueLength = BinaryPrimitives.ReadUInt16LittleEndian(version[(at + 2)..]);
        var isText = BinaryPrimitives.ReadUInt16LittleEndian(version[(at + 4)..]) == 1;
        var keyStart = at + 6;
        var keyEnd = keyStart;
        while (BinaryPrimitives.ReadUInt16LittleEndian(version[keyEnd..]) != 0)
            keyEnd += 2;
        var key = Encoding.Unicode.GetString(version[keyStart..keyEnd]);
        var value = Align(keyEnd + 2);
        if (isText && valueLength > 0)
            found.Add((key, value, valueLength));
        var child = Align(value + (isText ? 2 * valueLength : valueLength));
        while (child < at + length)
        {
            var childLength = BinaryPrimitives.ReadUInt16LittleEndian(version[child..]);
            if (childLength == 0)
                break;
            Walk(version, child, found);
            child = Align(child + childLength);
        }
    }

    static int Align(int offset) => (offset + 3) & ~3;
}
