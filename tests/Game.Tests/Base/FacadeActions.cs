using System.Reflection;
using Korvane.Backend;
using Korvane.Core;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// An action issuer that notes which facade action each call makes (read from the call's own code, so the small
/// game data of the base needs no rows for the rules of every action) and answers that it went through. With
/// <see cref="RunFacade"/> the call also runs through the real facade on the fixture's record, with a confirmed
/// copy whose queue never goes out, and a refusal of the rules answers false. Undoes the facade's copies when disposed.
/// </summary>
internal sealed class FacadeActions : IActionIssuer, IDisposable
{
    private const byte CallOpcode = 0x28;

    public FacadeActions(PlayerDataClient record, bool runFacade = false)
    {
        RunFacade = runFacade;
        PlayerProfileV2.client = record;
        PlayerProfileV2.server = record.Clone<PlayerDataServer>();
    }

    public bool RunFacade { get; }

    /// <summary>The facade actions issued, by method name, in order.</summary>
    public List<string> Issued { get; } = [];

    public List<DataException.Code> Refused { get; } = [];

    public bool Issue(Action facadeCall)
    {
        Issued.Add(FacadeMethod(facadeCall));
        if (!RunFacade)
        {
            return true;
        }

        try
        {
            facadeCall();
            return true;
        }
        catch (DataException refusal)
        {
            Refused.Add(refusal.code);
            return false;
        }
    }

    public void Dispose()
    {
        PlayerProfileV2.client = null!;
        PlayerProfileV2.server = null!;
    }

    /// <summary>The facade method the call's body calls.</summary>
    private static string FacadeMethod(Action call)
    {
        var body = call.Method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var i = 0; i + 4 < body.Length; i++)
        {
            if (body[i] == CallOpcode && Resolve(call.Method.Module, BitConverter.ToInt32(body, i + 1)) is { } method
                && method.DeclaringType == typeof(PlayerProfileV2))
            {
                return method.Name;
            }
        }

        throw new InvalidOperationException("the action issued calls no facade action");
    }

    private static MethodBase? Resolve(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
