namespace Sunvarrow.Publish.Signing;

/// <summary>A signed thin image and its code directory hash (the first 20 bytes of the directory's SHA-256).</summary>
public sealed record SignedCode(byte[] Image, byte[] CdHash);
