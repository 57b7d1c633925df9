using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Sunvarrow.Engine.Drawing;

/// <summary>
/// A rasterised picture squeezed without loss, for the art that no frame has shown yet. The art is flat colour and clear
/// margins, so it keeps a sixth or so of its pixels' bytes, and unpacking takes about two milliseconds a megabyte.
/// </summary>
sealed unsafe class PackedPixels : IDisposable
{
    readonly SKImageInfo _info;
    readonly int _rowBytes;
    readonly SKData _packed;
    readonly ImageFootprint? _footprint;

    PackedPixels(SKImageInfo info, int rowBytes, SKData packed, ImageFootprint? footprint) =>
        (_info, _rowBytes, _packed, _footprint) = (info, rowBytes, packed, footprint);

    public long Bytes => _packed.Size;

    /// <summary>Packs the pixels of a raster image, and lets the image go.</summary>
    public static PackedPixels Pack(SKImage image)
    {
        using (image)
        {
            using var pixels = image.PeekPixels() ?? throw new ArgumentException("only the pixels of a raster image can be packed");
            using var sink = new NativeSink(pixels.BytesSize64 / 4);
            using (var deflate = new ZLibStream(sink, CompressionLevel.Fastest, leaveOpen: true))
                deflate.Write(new ReadOnlySpan<byte>((void*)pixels.GetPixels(), checked((int)pixels.BytesSize64)));
            return new PackedPixels(pixels.Info, pixels.RowBytes, sink.ToData(), ImageFootprint.Of(image));
        }
    }

    public SKImage Unpack()
    {
        var pixels = SKData.Create((long)_rowBytes * _info.Height);
        using (var source = new UnmanagedMemoryStream((byte*)_packed.Data, _packed.Size))
        using (var inflate = new ZLibStream(source, CompressionMode.Decompress))
            inflate.ReadExactly(new Span<byte>((void*)pixels.Data, checked((int)pixels.Size)));
        using (pixels)
        {
            var image = SKImage.FromPixels(_info, pixels, _rowBytes);
            ImageFootprint.Keep(image, _footprint);
            return image;
        }
    }

    public void Dispose() => _packed.Dispose();

    /// <summary>Collects what is written in memory of its own, which the collector never sees.</summary>
    sealed class NativeSink(long capacity) : Stream
    {
        byte* _bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(capacity, 4096));
        long _length, _capacity = Math.Max(capacity, 4096);

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _length;

        public override long Position
        {
            get => _length;
            set => throw new NotSupportedException();
        }

        public SKData ToData() => SKData.CreateCopy((nint)_bytes, _length);

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (_length + buffer.Length > _capacity)
            {
                _capacity = Math.Max(_capacity * 2, _length + buffer.Length);
                _bytes = (byte*)NativeMemory.Realloc(_bytes, (nuint)_capacity);
            }
            buffer.CopyTo(new Span<byte>(_bytes + _length, buffer.Length));
            _length += buffer.Length;
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            NativeMemory.Free(_bytes);
            _bytes = null;
            base.Dispose(disposing);
        }
    }
}
