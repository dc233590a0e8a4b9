/*
 * Feeds a test's bytes to the reader, then fails or hangs as the chosen ending says. Reads advance
 * a position through the bytes; the first read after the last byte completes FirstBytesRead and
 * plays the ending. It never reports a normal end of stream.
 */
namespace Skyraid.Tests.Platform.Net;

/// <summary>A response body that sends some bytes and then breaks the connection or stalls.</summary>
public sealed class ScriptedBody(byte[] first, ScriptedBody.Then then) : Stream
{
    private int position;

    public enum Then
    {
        /// <summary>
        /// The read throws an IOException, as a dropped connection would.
        /// </summary>
        Breaks,
        Stalls,
    }

    /// <summary>Completes once the first bytes were read, so a test can cancel in the middle of a transfer.</summary>
    public TaskCompletionSource FirstBytesRead { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public override bool CanRead => true;

    /// <summary>
    /// Being unseekable also keeps StreamContent from working out a content length.
    /// </summary>
    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (position < first.Length)
        {
            // Large bodies take several reads: 100,000 bytes into an 81,920-byte buffer give
            // 81,920, then 18,080, and the third read plays the ending.
            var count = Math.Min(buffer.Length, first.Length - position);
            first.AsMemory(position, count).CopyTo(buffer);
            position += count;
            return count;
        }

        // Try, because a further read would come through here again and SetResult would throw.
        FirstBytesRead.TrySetResult();
        if (then == Then.Breaks)
        {
            throw new IOException("connection reset by peer");
        }

        // Only the token ends this wait, by throwing, so the return below is never reached.
        await Task.Delay(Timeout.Infinite, cancellationToken);
        return 0;
    }

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
