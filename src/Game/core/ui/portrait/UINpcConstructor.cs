using Korvane.Core.Pools;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Portrait;

/// <summary>
/// A generated portrait: a body and a head chosen from the shipped parts, each with one colour per mask, drawn as
/// layers under <see cref="parent"/> (body, its masks, head, its masks). Every choice comes from one generator
/// seeded with the account's <see cref="PortraitSeed"/>, so an account has the same face wherever it is shown.
/// </summary>
public sealed class UINpcConstructor : Component
{
    public Template? layerPrefab;
    public Transform? parent;

    /// <summary>Draws the face of <paramref name="seed"/> again from the start.</summary>
    public void Construct(int seed)
    {
        if (parent is null || layerPrefab is null)
        {
            return;
        }

        parent.DespawnAll();

        // The seed as an unsigned number, so no hash is taken for the generator's request of a random start.
        var generator = new Utils.RandomNumberGenerator(unchecked((uint)seed));
        SetPart(NPCSkinData.PartType.body, generator);
        SetPart(NPCSkinData.PartType.head, generator);
    }

    /// <summary>One part of <paramref name="part"/>'s kind and a colour for each of its masks; nothing when no part of that kind is shipped.</summary>
    public void SetPart(NPCSkinData.PartType part, Utils.RandomNumberGenerator generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        var parts = AssetManager.Instance.npcSkinData;
        var count = 0;
        foreach (var candidate in parts)
        {
            count += candidate.type == part ? 1 : 0;
        }

        if (count == 0)
        {
            return;
        }

        var item = Nth(parts, part, Next(generator, count));
        Spawn().Setup(item.sprite, Color.White, additive: false);
        foreach (var mask in item.masks)
        {
            var color = mask.colorOptions.Length == 0 ? Color.White : mask.colorOptions[Next(generator, mask.colorOptions.Length)];
            Spawn().Setup(mask.mask, color, mask.additive);
        }
    }

    /// <summary>An integer in 0 .. <paramref name="count"/> - 1.</summary>
    private static int Next(Utils.RandomNumberGenerator generator, int count) => (int)generator.NextRange(0, count - 1);

    private static NPCSkinData Nth(NPCSkinData[] parts, NPCSkinData.PartType part, int index)
    {
        foreach (var candidate in parts)
        {
            if (candidate.type == part && index-- == 0)
            {
                return candidate;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(index));
    }

    private UINpcLayer Spawn() => SimplePool.Spawn<UINpcLayer>(layerPrefab!, parent!);
}
