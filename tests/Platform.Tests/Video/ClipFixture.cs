using Skyraid.Platform.Video;

namespace Skyraid.Tests.Platform.Video;

/// <summary>Small clips written by the game's own writer: frame i is filled with grey level 10 * (i + 1), its top-left pixel red.</summary>
internal static class ClipFixture
{
    public static byte[][] Frames(int width, int height, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var frame = new byte[width * height * 4];
            for (var p = 0; p < width * height; p++)
            {
                frame[p * 4] = frame[(p * 4) + 1] = frame[(p * 4) + 2] = (byte)(10 * (i + 1));
                frame[(p * 4) + 3] = 255;
            }

            frame[0] = 255;
            frame[1] = frame[2] = 0;
            return frame;
        }).ToArray();

    public static byte[] File(int width, int height, int frameRate, int count)
    {
        using var stream = new MemoryStream();
        VideoClipWriter.Write(stream, width, height, frameRate, Frames(width, height, count));
        return stream.ToArray();
    }
}
