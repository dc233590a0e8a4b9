using System.IO.Compression;
using System.Text;

namespace Skyraid.Backend.Storage;

/// <summary>
/// An event's body as it is kept: its JSON text compressed (a queued action's event holds its whole parameters, the
/// base layout among them, and compresses to a fraction). Packing happens before a write is queued, never in the writer.
/// </summary>
public static class EventBody
{
    // The fastest level: the writer's disk pages are what it saves, not the last percent of bytes.
    private const int Quality = 1;
    private const int Window = 22;

    public static byte[] Pack(string body)
    {
        var text = Encoding.UTF8.GetBytes(body);
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(text.Length)];
        return BrotliEncoder.TryCompress(text, packed, out var written, Quality, Window)
            ? packed[..written]
            : throw new InvalidOperationException("an event body of " + text.Length + " bytes could not be packed");
    }

    public static string Unpack(byte[] packed)
    {
        using var input = new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress);
        using var reader = new StreamReader(input, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
