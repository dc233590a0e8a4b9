namespace Korvane.Functions;

/// <summary>The values of one call of a server function, in the order of its parameters.</summary>
public sealed class FunctionArgs
{
    private readonly object?[] values;

    internal FunctionArgs(ServerFunction function, object?[] values)
    {
        if (values.Length != function.Parameters.Count)
        {
            throw new ArgumentException("\"" + function.Name + "\" takes " + function.Parameters.Count + " values, not " + values.Length);
        }

        for (var i = 0; i < values.Length; i++)
        {
            var parameter = function.Parameters[i];
            if (!parameter.Accepts(values[i]))
            {
                throw new ArgumentException("\"" + function.Name + "\" takes a " + parameter.ValueType.Name + " for \"" + parameter.Name + "\"");
            }
        }

        Function = function;
        this.values = values;
    }

    public ServerFunction Function { get; }

    public T Of<T>(FunctionParameter<T> parameter) => (T)values[IndexOf(parameter)]!;

    /// <summary>The arguments as the call puts them up, by wire name in parameter order, each as the queue keeps it.</summary>
    public OrderedDictionary<string, object?> ForQueue()
    {
        var queued = new OrderedDictionary<string, object?>();
        for (var i = 0; i < values.Length; i++)
        {
            var parameter = Function.Parameters[i];
            queued[parameter.Name] = parameter.ForQueue(values[i]);
        }

        return queued;
    }

    private int IndexOf(FunctionParameter parameter)
    {
        for (var i = 0; i < Function.Parameters.Count; i++)
        {
            if (ReferenceEquals(Function.Parameters[i], parameter))
            {
                return i;
            }
        }

        throw new ArgumentException("\"" + Function.Name + "\" has no parameter \"" + parameter.Name + "\"");
    }
}
