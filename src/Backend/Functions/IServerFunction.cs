using System.Text.Json.Nodes;

namespace Skyraid.Backend.Functions;

/// <summary>One named server function: it reads and changes the caller's state through its <see cref="FunctionCall"/> and answers its reply.</summary>
public interface IServerFunction
{
    string Name { get; }

    /// <summary>The function's result. Anything it wants written it hands to the call, which writes it all in one transaction or not at all.</summary>
    JsonNode Run(FunctionCall call);
}
