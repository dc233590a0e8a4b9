/*
 * Checks the clip format in both directions: what VideoClipWriter writes must decode to identical
 * pixels and timing, and damaged files must be refused with a message naming the fault. The
 * refusal test starts from one valid file of ClipFixture and breaks it in a single way per case,
 * so the message can be tied to that fault.
 */
using System.Buffers.Binary;
using Skyraid.Platform.Video;

namespace Skyraid.Tests.Platform.Video;

public sealed class VideoClipTests
{
    [Fact]
    public void A_written_clip_decodes_to_the_same_frames_and_timing()
    {
        var frames = ClipFixture.Frames(6, 4, 3);
        using var stream = new MemoryStream();
        VideoClipWriter.Write(stream, 6, 4, 12, frames);

        var clip = VideoClip.Decode(stream.ToArray());

        // Three frames at 12 a second last 3 / 12 = 0.25 s.
        Assert.Equal((6, 4, 12, 3, 0.25d), (clip.Width, clip.Height, clip.FrameRate, clip.FrameCount, clip.Length));
        for (var i = 0; i < frames.Length; i++)
        {
            Assert.Equal(frames[i], clip.Frame(i).ToArray());
        }
    }

    /// <summary>
    /// Each row pairs a fault's name, which the test's switch turns into bytes, with a part of the
    /// expected message. Frame numbers in the messages count from 0.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "empty", "does not start with SKV1" },
        { "wrong magic", "does not start with SKV1" },
        { "no frames", "out of range" },
        { "too wide", "out of range" },
        { "cut short", "runs past the end" },
        { "missing frame", "ends before frame 2" },
        { "not a picture", "frame 0 is no picture" },
        { "wrong size", "frame 0 is 4x2, not the clip's 5x2" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_broken_file_is_refused_saying_what_is_wrong(string fault, string message)
    {
        var file = ClipFixture.File(4, 2, 10, 2);
        var broken = fault switch
        {
            "empty" => [],
            "wrong magic" => [.. "MP4 "u8, .. file[4..]],
            "no frames" => WithHeader(file, 10, 0),
            "too wide" => WithHeader(file, 4, (ushort)(VideoClip.MaxSide + 1)),
            "cut short" => file[..^5],
            "missing frame" => WithHeader(file, 10, 3),
            "not a picture" => Garbled(file),
            "wrong size" => WithWidth(file, 5),
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };

        var error = Assert.Throws<VideoFormatException>(() => VideoClip.Decode(broken));

        Assert.Contains(message, error.Message);
    }

    /// <summary>The file with the header's 16-bit number at <paramref name="offset"/> changed (4 width, 10 frame count).</summary>
    private static byte[] WithHeader(byte[] file, int offset, ushort value)
    {
        // The change goes into a copy, which leaves the caller's array as it was. The header
        // stores its numbers in little-endian order.
        var copy = file.ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(offset), value);
        return copy;
    }

    private static byte[] WithWidth(byte[] file, ushort width) => WithHeader(file, 4, width);

    private static byte[] Garbled(byte[] file)
    {
        var copy = file.ToArray();
        // The header and the four bytes after it stay intact, so decoding gets as far as the first
        // picture and fails on its content.
        copy.AsSpan(VideoClip.HeaderSize + 4, 8).Fill(0x55);
        return copy;
    }
}
