using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// Everything the record rules read from outside the record, for one action. The same rules judge every action
/// twice, at once in the game and again in the backend that owns the record, so they never read the scene, the
/// frame or the game's own copy of the record: the game builds a context from its services, the backend one per
/// request. Actions run through <see cref="Run"/>; the record's derived queries read <see cref="Current"/>.
/// </summary>
public sealed class RulesContext
{
    private static readonly AsyncLocal<RulesContext?> entered = new();
    private static Func<RulesContext>? fallback;

    private int depth;

    /// <summary>The record the rules are judged for: the game's client copy, or the record a backend request acts on.</summary>
    public required PlayerDataBase Player { get; init; }

    /// <summary>Server time (Unix ms), one value for the whole action.</summary>
    public required long Now { get; init; }

    /// <summary>The title data for the player's A/B segments.</summary>
    public required TitleDataSet TitleData { get; init; }

    public required CatalogSet Catalog { get; init; }

    public TutorialView Tutorial { get; init; } = TutorialView.None;

    /// <summary>The opponents offered to the player, by account id.</summary>
    public IReadOnlyDictionary<string, PlayerDataBase> Opponents { get; init; } = new Dictionary<string, PlayerDataBase>();

    /// <summary>Where the action's events and rewards go once it has been applied.</summary>
    public IRuleEventTarget Events { get; init; } = NoRuleEvents.Instance;

    public IRuleAttribution Attribution { get; init; } = NoRuleEvents.Instance;

    public IInstanceIdSource Ids { get; init; } = new LocalInstanceIds();

    /// <summary>The events and rewards of the running action, handed to <see cref="Events"/> when it returns.</summary>
    public RuleSink Sink { get; } = new();

    /// <summary>
    /// The context the queries read: the one of the action running on this flow of control, else the one the game
    /// installed for its screens. Outside both it is an error, so a query never runs on data it did not choose.
    /// </summary>
    public static RulesContext Current =>
        entered.Value ?? fallback?.Invoke()
        ?? throw new InvalidOperationException("No rules context: run the rule through RulesContext.Run or install a fallback.");

    /// <summary>Sets what <see cref="Current"/> answers outside an action (the game: its services as they are now); null removes it.</summary>
    public static void SetFallback(Func<RulesContext>? factory) => fallback = factory;

    public string NewInstanceId() => Ids.NewInstanceId();

    /// <summary>
    /// Applies a rule under this context and then hands its events and rewards on, in order. When the rule fails
    /// nothing is handed on and the failure goes to the caller. A rule run from inside another one of the same
    /// context leaves the handing on to the outer one.
    /// </summary>
    public void Run(Action rule)
    {
        var previous = entered.Value;
        entered.Value = this;
        depth++;
        try
        {
            rule();
        }
        catch
        {
            if (depth == 1)
            {
                Sink.Clear();
            }

            throw;
        }
        finally
        {
            depth--;
            entered.Value = previous;
        }

        if (depth == 0)
        {
            Sink.Deliver(Events);
        }
    }

    /// <summary>Answers a query under this context, outside any action (the backend filling a reply, a test).</summary>
    public T Read<T>(Func<T> query)
    {
        var previous = entered.Value;
        entered.Value = this;
        try
        {
            return query();
        }
        finally
        {
            entered.Value = previous;
        }
    }
}
