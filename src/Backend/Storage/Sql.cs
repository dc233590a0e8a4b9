using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Short forms of the few command shapes the stores use; values always go in as parameters. Each connection keeps
/// its commands by text, so a statement is compiled once per connection rather than once per call: the backend's
/// connections live as long as the process, and one connection is used by one caller at a time.
/// </summary>
internal static class Sql
{
    private static readonly ConditionalWeakTable<DbConnection, Dictionary<string, DbCommand>> Prepared = new();

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string text, params (string name, object? value)[] values)
    {
        var commands = Prepared.GetOrCreateValue(connection);
        if (!commands.TryGetValue(text, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = text;
            commands[text] = command;
        }

        command.Transaction = transaction;
        command.Parameters.Clear();
        foreach (var (name, value) in values)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    public static int Execute(DbConnection connection, DbTransaction? transaction, string text, params (string name, object? value)[] values) =>
        Command(connection, transaction, text, values).ExecuteNonQuery();

    public static object? Scalar(DbConnection connection, DbTransaction? transaction, string text, params (string name, object? value)[] values)
    {
        var value = Command(connection, transaction, text, values).ExecuteScalar();
        return value is DBNull ? null : value;
    }

    public static List<T> Rows<T>(DbConnection connection, DbTransaction? transaction, string text, Func<DbDataReader, T> row, params (string name, object? value)[] values)
    {
        using var reader = Command(connection, transaction, text, values).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(row(reader));
        }

        return rows;
    }
}
