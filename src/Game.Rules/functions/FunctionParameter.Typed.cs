namespace Korvane.Functions;

/// <summary>A parameter whose value is a <typeparamref name="T"/>; <paramref name="queued"/> makes the copy the queue keeps.</summary>
public sealed class FunctionParameter<T>(string name, ParameterKind kind, Func<T, T>? queued = null) : FunctionParameter(name, kind)
{
    public override Type ValueType => typeof(T);

    public override object? ForQueue(object? value) => queued is null ? value : queued((T)value!);

    internal override bool Accepts(object? value) => value is T || (value is null && default(T) is null);
}
