/*
 * Wraps a backend error record as an exception, so a failed task still carries its code.
 */
using Korvane.Backend.Client;

namespace Korvane.Backend;

public static partial class PlayfabUtils
{
    /// <summary>A backend request that failed; callers decide by <c>error.Error</c>.</summary>
    public sealed class PlayFabException : Exception
    {
        public readonly PlayFabError error;

        /// <summary>
        /// Null is checked here because ErrorMessage is read before the body runs.
        /// </summary>
        public PlayFabException(PlayFabError error)
            : base((error ?? throw new ArgumentNullException(nameof(error))).ErrorMessage)
        {
            this.error = error;
        }
    }
}
