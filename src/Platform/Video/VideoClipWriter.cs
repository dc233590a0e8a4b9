/*
 * Checks the clip's dimensions, rate and frame count, then streams a fixed header and each frame
 * as a length-prefixed PNG into the caller's stream, which is left open. Output goes out frame by
 * frame, so a bad frame throws after the header and earlier frames are written.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;

namespace Skyraid.Platform.Video;

/// <summary>Writes frames (RGBA, top row first, all of one size) as a clip file that <see cref="VideoClip.Decode"/> reads.</summary>
public static class VideoClipWriter
{
    public static void Write(Stream target, int width, int height, int frameRate, IReadOnlyList<byte[]> frames)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(frames);
        // The same limits as the decoder's; they also keep the 16-bit casts below lossless.
        if (width is <= 0 or > VideoClip.MaxSide || height is <= 0 or > VideoClip.MaxSide || frameRate is <= 0 or > 120 || frames.Count is 0 or > VideoClip.MaxFrames)
        {
            throw new ArgumentException($"a clip of {width}x{height}, {frameRate} fps and {frames.Count} frames cannot be written");
        }

        Span<byte> header = stackalloc byte[VideoClip.HeaderSize];
        VideoClip.Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)width);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], (ushort)height);
        BinaryPrimitives.WriteUInt16LittleEndian(header[8..], (ushort)frameRate);
        BinaryPrimitives.WriteUInt16LittleEndian(header[10..], (ushort)frames.Count);
        target.Write(header);
        var writer = new ImageWriter();
        // Allocated once outside the loop, since stackalloc memory is freed only when the method
        // returns.
        Span<byte> length = stackalloc byte[4];
        foreach (var frame in frames)
        {
            // A 2x2 frame must hold 16 bytes.
            if (frame.Length != width * height * 4)
            {
                throw new ArgumentException($"a frame of {frame.Length} bytes is not {width}x{height} RGBA");
            }

            // Buffered because the length must precede the picture, and the target may not be
            // seekable.
            using var png = new MemoryStream();
            writer.WritePng(frame, width, height, ColorComponents.RedGreenBlueAlpha, png);
            BinaryPrimitives.WriteInt32LittleEndian(length, (int)png.Length);
            target.Write(length);
            // Encoding leaves the position at the end, where CopyTo would copy nothing.
            png.Position = 0;
            png.CopyTo(target);
        }
    }
}
