namespace Korvane.Functions;

/// <summary>How a server function's parameter travels: the backend reads and checks each kind its own way.</summary>
public enum ParameterKind
{
    Text,

    /// <summary>A text the game may leave out; read as empty then.</summary>
    OptionalText,
    Int,
    Bool,
    IntList,
    TextArray,

    /// <summary>A whole record, written out when the call is sent.</summary>
    Record,
}
