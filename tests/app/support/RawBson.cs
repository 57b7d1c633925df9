/*
 * Turns a BSON file into a tree of Member records that keeps names, types and order. Document
 * reads one level and calls itself for nested documents and arrays, while Text reads the names.
 * They share one reader and depend on its position, so each must consume exactly its own bytes. A
 * type that is not listed ends the read with an exception.
 */
using System.Text;

namespace Sunvarrow.Tests.App.Support;

/// <summary>A BSON reader that shares nothing with the game's, to show what is really in a file.</summary>
static class RawBson
{
    public sealed record Member(string Name, string Type, object? Value)
    {
        public List<Member> Members => (List<Member>)Value!;

        public Member this[string name] => Members.Single(member => member.Name == name);

        public string Shape => string.Join(' ', Members.Select(member => $"{member.Name}:{member.Type}"));

        /// <summary>
        /// Goes depth first with each parent ahead of its children: a document a holding b and c,
        /// followed by d, gives a, b, c, d.
        /// </summary>
        public IEnumerable<Member> Descendants =>
            (Value as List<Member> ?? []).SelectMany(member => member.Descendants.Prepend(member));
    }

    public static Member Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return new Member("", "document", Document(reader));
    }

    static List<Member> Document(BinaryReader reader)
    {
        // The length counts its own four bytes, so the position has to be taken before it is read.
        // An empty document has length 5: the length and the closing zero.
        long end = reader.BaseStream.Position + reader.ReadInt32();
        var members = new List<Member>();
        for (byte type; (type = reader.ReadByte()) != 0;)
        {
            var name = Text(reader);
            members.Add(type switch
            {
                0x01 => new Member(name, "double", reader.ReadDouble()),
                0x02 => new Member(name, "string", Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadInt32())[..^1])),
                0x03 => new Member(name, "document", Document(reader)),
                0x04 => new Member(name, "array", Document(reader)),
                0x08 => new Member(name, "bool", reader.ReadBoolean()),
                0x09 => new Member(name, "time", DateTimeOffset.FromUnixTimeMilliseconds(reader.ReadInt64()).UtcDateTime),
                0x0A => new Member(name, "null", null),
                0x10 => new Member(name, "int", reader.ReadInt32()),
                _ => throw new InvalidDataException($"{name} has type {type}"),
            });
        }
        Assert.Equal(end, reader.BaseStream.Position);
        return members;
    }

    static string Text(BinaryReader reader)
    {
        var text = new StringBuilder();
        for (byte letter; (letter = reader.ReadByte()) != 0;)
            text.Append((char)letter);
        return text.ToString();
    }
}
