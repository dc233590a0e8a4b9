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
    private PlayerDataBase player = null!;
    private long now;
    private TitleDataSet titleData = null!;
    private CatalogSet catalog = null!;
    private TutorialView tutorial = TutorialView.None;

    /// <summary>The record the rules are judged for: the game's client copy, or the record a backend request acts on.</summary>
    public required PlayerDataBase Player { get => player; init => player = value; }

    /// <summary>Server time (Unix ms), one value for the whole action.</summary>
    public required long Now { get => now; init => now = value; }

    /// <summary>The title data for the player's A/B segments.</summary>
    public required TitleDataSet TitleData { get => titleData; init => titleData = value; }

    public required CatalogSet Catalog { get => catalog; init => catalog = value; }

    public TutorialView Tutorial { get => tutorial; init => tutorial = value; }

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
    /// Brings a context kept for many reads (the game's screens poll the record every frame) in line with its
    /// sources, in place, so those reads allocate nothing. Refused while an action runs on it: an action's values
    /// hold from its start to its end.
    /// </summary>
    internal void Renew(PlayerDataBase player, long now, TitleDataSet titleData, CatalogSet catalog, TutorialView tutorial)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(titleData);
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(tutorial);
        if (depth > 0)
        {
            throw new InvalidOperationException("An action is running on this rules context; its values cannot change under it.");
        }

        this.player = player;
        this.now = now;
        this.titleData = titleData;
        this.catalog = catalog;
        this.tutorial = tutorial;
    }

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
