namespace Skyraid.Backend;

/// <summary>What a lint run found: the faults, each once, in the order found.</summary>
public sealed class LintReport
{
    private readonly List<LintFault> faults = [];
    private readonly HashSet<LintFault> seen = [];

    public IReadOnlyList<LintFault> Faults => faults;

    /// <summary>Faults found while checking a variant set are marked with its name, unless the base set has them too.</summary>
    public string? Scope { get; set; }

    public void Add(LintFault fault)
    {
        // The base set is checked first; a variant set repeats most of its faults, which are told once.
        if (seen.Contains(fault))
        {
            return;
        }

        var placed = Scope is null ? fault : fault with { Table = Scope + ": " + fault.Table };
        if (seen.Add(placed))
        {
            faults.Add(placed);
        }
    }

    public void Add(string table, int row, string? field, string reason) => Add(new LintFault(table, row, field, reason));
}
