using Korvane.Functions;
using Skyraid.Backend.Functions.Duties;

namespace Skyraid.Backend.Functions;

/// <summary>
/// Reads a declared function's arguments from the call's parameters, each by its kind; a missing or malformed one
/// refuses the call before anything is read from or written to the store. An uploaded record is read by the duty
/// that knows which of its keys the backend trusts.
/// </summary>
public static class FunctionArguments
{
    public static FunctionArgs Read(ServerFunction function, FunctionParameters parameters) =>
        function.With([.. function.Parameters.Select(p => Read(p, parameters))]);

    private static object? Read(FunctionParameter parameter, FunctionParameters parameters) => parameter.Kind switch
    {
        ParameterKind.Text => parameters.Text(parameter.Name),
        ParameterKind.OptionalText => parameters.OptionalText(parameter.Name),
        ParameterKind.Int => parameters.Int(parameter.Name),
        ParameterKind.Bool => parameters.Bool(parameter.Name),
        ParameterKind.IntList => parameters.IntList(parameter.Name),
        ParameterKind.TextArray => parameters.TextArray(parameter.Name),
        ParameterKind.Record when parameter == ServerFunctions.BaseRecord => BaseLayout.Read(parameters.Object(parameter.Name)),
        ParameterKind.Record when parameter == ServerFunctions.RaidRecord => RaidReport.Read(parameters.Object(parameter.Name)),
        _ => throw new InvalidOperationException("no reader for the parameter \"" + parameter.Name + "\""),
    };
}
