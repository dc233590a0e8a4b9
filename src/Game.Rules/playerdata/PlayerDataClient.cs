namespace Korvane.PlayerData;

/// <summary>
/// The copy of the record to which every player action is applied at once under the game's rules. The rules
/// take what they read from outside the record from <see cref="Rules"/>, one context per action, which is never
/// part of the record's JSON form.
/// </summary>
public partial class PlayerDataClient : PlayerDataBase
{
    private RulesContext? rules;

    /// <summary>The context of the action being applied.</summary>
    public RulesContext Rules
    {
        get => rules ?? throw new InvalidOperationException("No rules context was given to the client copy.");
        set => rules = value;
    }

    /// <summary>
    /// Applies one action under <paramref name="context"/>: the rule runs with it, and the action's events and
    /// rewards are handed on once it has returned. A refusal leaves nothing handed on.
    /// </summary>
    public void Apply(RulesContext context, Action<PlayerDataClient> action)
    {
        Rules = context;
        context.Run(() => action(this));
    }
}
