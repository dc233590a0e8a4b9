namespace Skyraid.Platform.Net;

/// <summary>A GET that did not deliver its body. Cancellation by the caller is not one: it throws <see cref="OperationCanceledException"/>.</summary>
public sealed class HttpFetchException : Exception
{
    public HttpFetchException(string url, HttpFetchFailure failure, string message, int? statusCode = null, Exception? innerException = null)
        : base($"GET {url} failed: {message}", innerException)
    {
        Url = url;
        Failure = failure;
        StatusCode = statusCode;
    }

    public string Url { get; }

    public HttpFetchFailure Failure { get; }

    /// <summary>The HTTP status the server answered, for <see cref="HttpFetchFailure.Status"/>.</summary>
    public int? StatusCode { get; }
}
