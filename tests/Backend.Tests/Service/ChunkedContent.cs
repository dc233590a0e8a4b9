using System.Net;

namespace Skyraid.Tests.Backend.Service;

/// <summary>A body whose length is not known up front, so the client sends it chunked.</summary>
public sealed class ChunkedContent(byte[] body) : HttpContent
{
    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(body).AsTask();

    protected override bool TryComputeLength(out long length)
    {
        length = 0;
        return false;
    }
}
