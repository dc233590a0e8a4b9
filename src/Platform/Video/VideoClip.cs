using System.Buffers.Binary;
using StbImageSharp;

namespace Skyraid.Platform.Video;

/// <summary>
/// A short clip decoded whole: every frame's pixels (RGBA, top row first) one after another, so playing it reads
/// and allocates nothing. The file ("SKV1") is a header (the magic, then width, height, frame rate and frame count
/// as little-endian 16-bit numbers) followed by each frame as a 32-bit length and a PNG picture of the clip's size.
/// </summary>
public sealed class VideoClip
{
    public static readonly byte[] Magic = "SKV1"u8.ToArray();

    /// <summary>No clip is larger: a file that claims more is refused before anything is decoded.</summary>
    public const int MaxSide = 1024;

    public const int MaxFrames = 900;

    public const int HeaderSize = 12;

    private readonly byte[] pixels;

    private VideoClip(int width, int height, int frameRate, int frameCount, byte[] pixels)
    {
        Width = width;
        Height = height;
        FrameRate = frameRate;
        FrameCount = frameCount;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int FrameRate { get; }

    public int FrameCount { get; }

    /// <summary>Seconds from the first frame's start to the last frame's end.</summary>
    public double Length => (double)FrameCount / FrameRate;

    public int FrameBytes => Width * Height * 4;

    /// <summary>The pixels of frame <paramref name="index"/>, RGBA, top row first.</summary>
    public ReadOnlySpan<byte> Frame(int index) => pixels.AsSpan(index * FrameBytes, FrameBytes);

    /// <summary>Decodes a whole file; anything short, oversized or not a picture of the clip's size is a <see cref="VideoFormatException"/>.</summary>
    public static VideoClip Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || !file[..Magic.Length].SequenceEqual(Magic))
        {
            throw new VideoFormatException("the file is no video clip (it does not start with SKV1)");
        }

        var width = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        var height = BinaryPrimitives.ReadUInt16LittleEndian(file[6..]);
        var frameRate = BinaryPrimitives.ReadUInt16LittleEndian(file[8..]);
        var frameCount = BinaryPrimitives.ReadUInt16LittleEndian(file[10..]);
        if (width is 0 or > MaxSide || height is 0 or > MaxSide || frameRate is 0 or > 120 || frameCount is 0 or > MaxFrames)
        {
            throw new VideoFormatException($"the clip's header is out of range ({width}x{height}, {frameRate} fps, {frameCount} frames)");
        }

        var frameBytes = width * height * 4;
        var pixels = new byte[frameBytes * frameCount];
        var at = HeaderSize;
        for (var i = 0; i < frameCount; i++)
        {
            if (file.Length - at < 4)
            {
                throw new VideoFormatException($"the clip ends before frame {i}");
            }

            var length = BinaryPrimitives.ReadInt32LittleEndian(file[at..]);
            at += 4;
            if (length <= 0 || length > file.Length - at)
            {
                throw new VideoFormatException($"frame {i} runs past the end of the clip");
            }

            var picture = DecodePicture(file.Slice(at, length), i);
            if (picture.Width != width || picture.Height != height)
            {
                throw new VideoFormatException($"frame {i} is {picture.Width}x{picture.Height}, not the clip's {width}x{height}");
            }

            picture.Data.CopyTo(pixels, i * frameBytes);
            at += length;
        }

        return new VideoClip(width, height, frameRate, frameCount, pixels);
    }

    private static ImageResult DecodePicture(ReadOnlySpan<byte> png, int index)
    {
        try
        {
            return ImageResult.FromMemory(png.ToArray(), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new VideoFormatException($"frame {index} is no picture: {e.Message}", e);
        }
    }
}
