namespace Korvane.Backend;

public partial class PlayerDataServer
{
    /// <summary>One queued server function call: the operation that sends it and merges its reply, and its arguments.</summary>
    public sealed class ApiCall
    {
        /// <summary>The call's operation: sends the function with the arguments and merges the reply into the server copy.</summary>
        public readonly AsyncFunction action;

        /// <summary>
        /// The function's parameters in insertion order, ending with "client_time". Records are held by reference
        /// and written when the call is sent, so they go out with the content they have then.
        /// </summary>
        public readonly OrderedDictionary<string, object?> args;

        /// <summary>Stamps "client_time" with the server clock's now, the same now the client rule used in this frame.</summary>
        public ApiCall(AsyncFunction action, OrderedDictionary<string, object?>? args = null)
        {
            this.action = action;
            this.args = args ?? [];
            this.args["client_time"] = PlayfabTime.Timestamp;
        }

        public delegate Task AsyncFunction(OrderedDictionary<string, object?> args);
    }
}
