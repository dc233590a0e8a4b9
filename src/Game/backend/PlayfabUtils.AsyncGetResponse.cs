using Korvane.Backend.Client;

namespace Korvane.Backend;

public static partial class PlayfabUtils
{
    /// <summary>The outcome of one backend request, carried from its callbacks to the waiting request: exactly one field is set.</summary>
    public struct AsyncGetResponse<T>
    {
        public T? result;

        public PlayFabError? error;
    }
}
