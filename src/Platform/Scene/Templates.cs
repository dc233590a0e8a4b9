/*
 * Maps names to Template recipes in one static dictionary: Register fills it, and
 * GameObject.Instantiate finds its recipe through Get.
 */
namespace Skyraid.Platform.Scene;

/// <summary>The registry of named templates, standing where an editor's prefabs and resource folders would.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> Registered = new(StringComparer.Ordinal);

    public static Template Register(string name, Action<GameObject> build)
    {
        var template = new Template(name, build);
        // Registering a name again replaces the earlier template; objects already built from that
        // one stay as they are.
        Registered[name] = template;
        return template;
    }

    public static bool Contains(string name) => Registered.ContainsKey(name);

    public static Template Get(string name) =>
        Registered.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"no template named '{name}'");

    /// <summary>
    /// On a miss the out value is null despite its type, so check the result first.
    /// </summary>
    public static bool TryGet(string name, out Template template) => Registered.TryGetValue(name, out template!);

    internal static void Reset() => Registered.Clear();
}
