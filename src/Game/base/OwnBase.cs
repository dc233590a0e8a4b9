namespace Korvane;

/// <summary>
/// The seam through which the base reads the player's own record: the base screens and objects ask
/// <see cref="Client"/>, never a copy of their own, so they always show what the rules last applied.
/// </summary>
public static class OwnBase
{
    private static IOwnBaseSource? source;

    /// <summary>Set by whoever owns the record (the action facade, a fixture) before the base scene starts.</summary>
    public static IOwnBaseSource Source
    {
        get => source ?? throw new InvalidOperationException("The own base's record source is not set.");
        set => source = value;
    }

    public static bool HasSource => source is not null;

    public static PlayerDataBase Client => Source.Client;
}
