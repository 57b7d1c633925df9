/*
 * Walks a BSON document's bytes member by member, and throws InvalidDataException where a length,
 * name or terminator does not fit. Verify checks a document and those nested in it. LastMember and
 * BsonReader then step over the same members with SizeOf and rely on that check, so Verify must
 * run first. A new Kind needs a size in SizeOf and a case in BsonReader.
 */
using System.Buffers.Binary;

namespace Sunvarrow.App;

/// <summary>
/// Checks that a BSON document's lengths add up. The library's reader believes them, and takes a file that was cut
/// between two members for a whole one.
/// </summary>
static class BsonFraming
{
    /// <summary>
    /// The root is depth 0, so 16 levels pass and a 17th is refused, which bounds the recursion
    /// here and in BsonReader.
    /// </summary>
    const int MaxDepth = 16;
    const int LengthSize = sizeof(int);

    public const byte StringKind = (byte)Kind.String;

    public enum Kind : byte { Double = 1, String = 2, Document = 3, Array = 4, Boolean = 8, Time = 9, Null = 10, Int32 = 16, Int64 = 18 }

    /// <exception cref="InvalidDataException">They do not.</exception>
    public static void Verify(ReadOnlySpan<byte> document, int depth = 0)
    {
        // The length counts itself and the closing zero, so the smallest document is 5 bytes.
        Require(depth < MaxDepth && LengthAt(document) == document.Length && document.Length > LengthSize && document[^1] == 0);
        var members = document[LengthSize..^1];
        while (!members.IsEmpty)
        {
            var kind = (Kind)members[0];
            int nameEnd = members.IndexOf((byte)0);
            // IndexOf gives -1 without a terminator and 0 for a zero kind byte; an empty name
            // gives 1 and passes.
            Require(nameEnd > 0);
            members = members[(nameEnd + 1)..];

            int size = SizeOf(kind, members);
            // LengthAt ignores a string's own prefix: with 10 bytes left, a length of 8 passes
            // there but makes 12 here.
            Require(size <= members.Length);
            if (kind is Kind.Document or Kind.Array)
                Verify(members[..size], depth + 1);
            else if (kind == Kind.String)
                Require(members[size - 1] == 0);
            members = members[size..];
        }
    }

    /// <summary>The name of a verified document's last member, and where that member begins.</summary>
    public static (string Name, int Start) LastMember(ReadOnlySpan<byte> document)
    {
        var (name, start) = ("", 0);
        // Offsets count from the document's start, so the caller can cut there; without members
        // the result stays ("", 0).
        for (int at = LengthSize; at < document.Length - 1;)
        {
            var member = document[at..^1];
            int nameEnd = member.IndexOf((byte)0);
            (name, start) = (System.Text.Encoding.UTF8.GetString(member[1..nameEnd]), at);
            at += nameEnd + 1 + SizeOf((Kind)member[0], member[(nameEnd + 1)..]);
        }
        return (name, start);
    }

    /// <summary>
    /// A string's length leaves out its own four bytes, a document's includes them: "ab" stores 3
    /// and takes 7.
    /// </summary>
    public static int SizeOf(Kind kind, ReadOnlySpan<byte> value) => kind switch
    {
        Kind.Null => 0,
        Kind.Boolean => 1,
        Kind.Int32 => 4,
        Kind.Double or Kind.Time or Kind.Int64 => 8,
        Kind.String => LengthSize + LengthAt(value),
        Kind.Document or Kind.Array => LengthAt(value),
        _ => throw new InvalidDataException($"It holds a value of the unknown type {(byte)kind}."),
    };

    static int LengthAt(ReadOnlySpan<byte> bytes)
    {
        Require(BinaryPrimitives.TryReadInt32LittleEndian(bytes, out int length) && length > 0 && length <= bytes.Length);
        return length;
    }

    static void Require(bool condition)
    {
        if (!condition)
            throw new InvalidDataException("It is cut short or damaged.");
    }
}
