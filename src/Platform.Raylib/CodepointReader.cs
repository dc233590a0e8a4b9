using System.Buffers;
using System.Text;

namespace Skyraid.Platform.Raylib;

/// <summary>The characters of a text as code points, without allocating: pairs of UTF-16 halves joined, a broken half read as '?'.</summary>
internal ref struct CodepointReader(ReadOnlySpan<char> text)
{
    private ReadOnlySpan<char> rest = text;

    public int Current { get; private set; }

    public readonly CodepointReader GetEnumerator() => this;

    public bool MoveNext()
    {
        if (rest.IsEmpty)
        {
            return false;
        }

        var status = Rune.DecodeFromUtf16(rest, out var rune, out var consumed);
        Current = status == OperationStatus.Done ? rune.Value : '?';
        rest = rest[Math.Max(consumed, 1)..];
        return true;
    }
}
