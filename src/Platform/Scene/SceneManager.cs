using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Scene;

/// <summary>
/// The scenes of the build, by index and name, each built in code by a builder; one scene is loaded at a time,
/// beside the scene that holds the objects kept across loads.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string Name, Action<Scene> Build)> Build = [];
    private static readonly List<SceneLoadOperation> PendingLoads = [];
    private static Scene? keptScene;

    public static Scene ActiveScene { get; private set; } = new("Untitled", -1);

    /// <summary>The scene of objects marked to survive loads (created on first use).</summary>
    public static Scene KeptScene => keptScene ??= new Scene("DontDestroyOnLoad", -1);

    /// <summary>Raised after a scene has been built and made active.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static void Register(int buildIndex, string name, Action<Scene> build) => Build[buildIndex] = (name, build);

    public static int IndexOf(string name)
    {
        foreach (var (index, entry) in Build)
        {
            if (entry.Name == name)
            {
                return index;
            }
        }

        throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));
    }

    public static void LoadScene(string name) => LoadScene(IndexOf(name));

    /// <summary>Unloads the current scene's objects at once and builds the scene with that index.</summary>
    public static void LoadScene(int buildIndex)
    {
        if (!Build.TryGetValue(buildIndex, out var entry))
        {
            throw new ArgumentException($"no scene with build index {buildIndex} is registered", nameof(buildIndex));
        }

        DestroyRoots(ActiveScene);
        ActiveScene.IsLoaded = false;
        ActiveScene = new Scene(entry.Name, buildIndex);
        entry.Build(ActiveScene);
        SceneLoaded?.Invoke(ActiveScene);
    }

    public static SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(IndexOf(name));

    /// <summary>Loads the scene at the start of the next frame; its progress reaches 1 when it is active.</summary>
    public static SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (!Build.ContainsKey(buildIndex))
        {
            throw new ArgumentException($"no scene with build index {buildIndex} is registered", nameof(buildIndex));
        }

        var operation = new SceneLoadOperation(buildIndex);
        PendingLoads.Add(operation);
        return operation;
    }

    internal static void RunPendingLoads()
    {
        if (PendingLoads.Count == 0)
        {
            return;
        }

        var loads = PendingLoads.ToArray();
        PendingLoads.Clear();
        foreach (var operation in loads)
        {
            operation.Progress = 0.9f;
            try
            {
                LoadScene(operation.BuildIndex);
            }
            catch (Exception error)
            {
                // The fault goes to whoever awaits the load; the other loads of the frame still run.
                Log.Error($"loading scene {operation.BuildIndex} failed: {error}");
                operation.Fail(error);
                continue;
            }

            operation.Complete();
        }
    }

    internal static void KeepAcrossLoads(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        if (root.Scene != KeptScene)
        {
            root.Transform.MoveRootToScene(KeptScene);
        }
    }

    /// <summary>Destroys every object of the loaded scenes, those kept across loads included.</summary>
    internal static void DestroyAllObjects()
    {
        DestroyRoots(ActiveScene);
        if (keptScene is not null)
        {
            DestroyRoots(keptScene);
        }
    }

    // Until none is left: an object that a dying one creates in its last calls must not outlive its scene.
    private static void DestroyRoots(Scene scene)
    {
        while (scene.Roots.Count > 0)
        {
            World.DestroyNow(scene.Roots[0]);
        }
    }

    /// <summary>Forgets every scene, registered builder and subscriber: a new run.</summary>
    internal static void Reset()
    {
        Build.Clear();
        PendingLoads.Clear();
        keptScene = null;
        ActiveScene = new Scene("Untitled", -1);
        SceneLoaded = null;
    }
}
