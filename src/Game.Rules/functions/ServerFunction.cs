using System.Reflection;
using Korvane.PlayerData;

namespace Korvane.Functions;

/// <summary>
/// One server function of the action queue, declared once for the game and the backend alike: its name, its
/// parameters in the order they go up, the rule both sides judge it by, and the parts of the record its reply
/// carries, in the order the server copy merges them. Each part travels under the field of the same name of the
/// function's reply record.
/// </summary>
public sealed class ServerFunction
{
    private readonly Dictionary<ReplyPart, FieldInfo> fields = [];
    private readonly Func<PlayerDataClient, FunctionArgs, object?>? rule;

    public ServerFunction(string name, Type reply, FunctionParameter[] parameters, ReplyPart[] parts, Func<PlayerDataClient, FunctionArgs, object?>? rule)
    {
        Name = name;
        ReplyType = reply;
        Parameters = parameters;
        Parts = parts;
        this.rule = rule;
        foreach (var part in parts)
        {
            var field = reply.GetField(part.Key, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new ArgumentException(reply.Name + " has no field \"" + part.Key + "\" for the reply of \"" + name + "\"");
            fields.Add(part, field);
        }

        ErrorField = reply.GetField("error", BindingFlags.Public | BindingFlags.Instance);
    }

    public string Name { get; }

    /// <summary>The record the reply is read into.</summary>
    public Type ReplyType { get; }

    public IReadOnlyList<FunctionParameter> Parameters { get; }

    public IReadOnlyList<ReplyPart> Parts { get; }

    /// <summary>Whether the game applies a rule of its own; an upload the backend alone judges has none.</summary>
    public bool HasRule => rule is not null;

    /// <summary>Whether the reply sets the flag that the queue's drain hands on: the call added a building or a helicopter.</summary>
    public bool AddsItem { get; init; }

    /// <summary>The reply's error text field; a reply record without one is merged without looking for a refusal.</summary>
    public FieldInfo? ErrorField { get; }

    /// <summary>The values of one call, checked against the parameters.</summary>
    public FunctionArgs With(params object?[] values) => new(this, values);

    /// <summary>Runs the rule on <paramref name="player"/>; the answer is what the rule hands back (an unlocked ability, the draws).</summary>
    public object? Apply(PlayerDataClient player, FunctionArgs args) =>
        rule is null ? throw new InvalidOperationException("\"" + Name + "\" has no rule of the game's own") : rule(player, args);

    /// <summary>The reply record the backend answers for a call judged as <paramref name="run"/>.</summary>
    public object WriteReply(FunctionRun run)
    {
        var reply = Activator.CreateInstance(ReplyType)!;
        foreach (var part in Parts)
        {
            fields[part].SetValue(reply, part.Write(run));
        }

        return reply;
    }

    /// <summary>The first whole record the reply should carry and lacks; a copy must not take such a reply at all.</summary>
    public ReplyPart? MissingPart(object reply) => Parts.FirstOrDefault(part => part.Required && fields[part].GetValue(reply) is null);

    /// <summary>Takes a reply record's parts into <paramref name="copy"/>, in their declared order.</summary>
    public void Merge(PlayerDataBase copy, object reply)
    {
        foreach (var part in Parts)
        {
            part.Merge(copy, fields[part].GetValue(reply));
        }
    }
}
