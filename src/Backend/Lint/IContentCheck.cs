namespace Skyraid.Backend;

/// <summary>One lint pass over the game data; it adds a fault for everything it finds wrong and never throws.</summary>
internal interface IContentCheck
{
    void Check(GameContent content, LintReport report);
}
