namespace Korvane.Backend.Client;

/// <summary>The answer of a request whose success alone matters (a link, a player event).</summary>
public sealed class EmptyResult
{
}
