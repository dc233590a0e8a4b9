namespace Korvane.Functions;

/// <summary>One named parameter of a server function, in the order the call puts it into its arguments.</summary>
public abstract class FunctionParameter(string name, ParameterKind kind)
{
    public string Name { get; } = name;

    public ParameterKind Kind { get; } = kind;

    public abstract Type ValueType { get; }

    /// <summary>
    /// The value as the queue keeps it until the call is sent. Lists are copied, so a caller that reuses its list
    /// cannot change what goes up; a record stays the caller's own unless the parameter takes a copy.
    /// </summary>
    public abstract object? ForQueue(object? value);

    internal abstract bool Accepts(object? value);
}
