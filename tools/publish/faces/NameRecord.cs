namespace Sunvarrow.Publish;

/// <summary>One entry of a font's name table, as the bytes it stores.</summary>
public sealed record NameRecord(ushort Platform, ushort Encoding, ushort Language, ushort Id, byte[] Bytes)
{
    /// <summary>The text of a Windows entry, which is stored as UTF-16; other platforms' entries are not read.</summary>
    public string? Text => Platform == 3 ? System.Text.Encoding.BigEndianUnicode.GetString(Bytes) : null;
}
