using System.Diagnostics.CodeAnalysis;
using Korvane.PlayerData;

namespace Korvane.Base;

/// <summary>
/// The seam through which the base reads the player's own record: the base screens and objects ask
/// <see cref="Client"/>, never a copy of their own, so they always show what the rules last applied.
/// </summary>
public static class OwnBase
{
    private static IOwnBaseSource? source;

    /// <summary>The action facade, unless something else (a fixture, a test) was set; null puts the facade back.</summary>
    [AllowNull]
    public static IOwnBaseSource Source
    {
        get => source ?? PlayerProfileOwnBase.Instance;
        set => source = value;
    }

    public static PlayerDataBase Client => Source.Client;
}
