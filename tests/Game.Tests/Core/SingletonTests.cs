/*
 * Checks which instance the singleton bases keep, when duplicates go and what survives a scene
 * load. The constructor resets the engine, registers two empty scenes and loads the first, so a
 * test can cause a load by switching between 0 and 1. SimpleSingleton and DontDestroy register a
 * component as it is created, whereas AutoSingleton finds or makes its instance when Instance is
 * read. The private services at the end are the smallest subclasses that show each case.
 */
using Korvane;
using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Core;

[Collection("Engine")]
public sealed class SingletonTests
{
    public SingletonTests()
    {
        // The reset has to come first, so that the scenes are registered with the engine state the
        // test will use.
        Engine.Reset();
        SceneManager.Register(0, "Splash", _ => { });
        SceneManager.Register(1, "BaseScene", _ => { });
        SceneManager.LoadScene(0);
    }

    /// <summary>
    /// No frame runs between creation and the checks, so the duplicate must be destroyed inside
    /// AddComponent. Its DestroyBehaviour still runs once, and its own setup is skipped.
    /// </summary>
    [Fact]
    public void SimpleSingleton_keeps_the_first_instance_and_the_duplicate_is_gone_within_its_own_creation()
    {
        var first = new GameObject("first").AddComponent<Service>();
        var second = new GameObject("second").AddComponent<Service>();

        Assert.Same(first, Service.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Equal(1, second.DestroyBehaviourRuns);
        Assert.False(second.SetUpAfterRegistration);
        Assert.True(first.SetUpAfterRegistration);
    }

    [Fact]
    public void SimpleSingleton_survives_a_scene_load_and_the_reloaded_copy_destroys_itself()
    {
        var first = new GameObject("first").AddComponent<Service>();
        SceneManager.LoadScene(1);
        // Scene 0 is registered again with a builder that creates another Service, as a scene
        // holding its own copy would. Loading it must leave the older instance as the only one
        // found.
        SceneManager.Register(0, "Splash", _ => new GameObject("fresh").AddComponent<Service>());
        SceneManager.LoadScene(0);

        Assert.True(first.IsAlive);
        Assert.Same(first, Service.Instance);
        Assert.Single(GameObject.FindObjectsByType<Service>());
    }

    /// <summary>
    /// Destroying the registered instance clears Instance, so the next one is not taken for a
    /// duplicate and is itself kept across a load.
    /// </summary>
    [Fact]
    public void SimpleSingleton_registers_the_next_instance_once_the_registered_one_is_destroyed()
    {
        var first = new GameObject("first").AddComponent<Service>();
        GameObject.DestroyImmediate(first.GameObject);
        Assert.Null(Service.Instance);
        Assert.Equal(1, first.DestroyBehaviourRuns);

        var next = new GameObject("next").AddComponent<Service>();
        Assert.Same(next, Service.Instance);
        SceneManager.LoadScene(1);
        Assert.True(next.IsAlive);
    }

    [Fact]
    public void AutoSingleton_adopts_an_object_already_in_the_scene_and_keeps_it_across_loads()
    {
        var placed = new GameObject("placed").AddComponent<KeptService>();

        // Reading Instance is what adopts the placed object, so this comes before the load that it
        // has to survive.
        Assert.Same(placed, KeptService.Instance);
        SceneManager.LoadScene(1);
        Assert.True(placed.IsAlive);
        Assert.Same(placed, KeptService.Instance);
    }

    [Fact]
    public void AutoSingleton_without_a_template_makes_one_object_named_after_the_class()
    {
        var made = PlainService.Instance;

        Assert.Equal(nameof(PlainService), made.GameObject.Name);
        Assert.Same(made, PlainService.Instance);
        Assert.Single(GameObject.FindObjectsByType<PlainService>());
        // PlainService declares no dontDestroy, so its object goes with the scene and the next
        // read of Instance makes a new one.
        SceneManager.LoadScene(1);
        Assert.False(made.IsAlive);
        Assert.NotSame(made, PlainService.Instance);
    }

    [Fact]
    public void AutoSingleton_instantiates_its_template()
    {
        // The template is registered under the path TemplatedService declares, before Instance is
        // first read. The flag set by the builder proves that the object came from it.
        Templates.Register("_Templated", root => root.AddComponent<TemplatedService>().fromTemplate = true);

        Assert.True(TemplatedService.Instance.fromTemplate);
        Assert.Equal("_Templated", TemplatedService.Instance.GameObject.Name);
    }

    /// <summary>
    /// A field is looked up by name on the concrete class. A missing one gives the type's default,
    /// false or null, without an error, but a declared one of another type throws.
    /// </summary>
    [Fact]
    public void GetFieldValue_reads_declared_fields_and_defaults_missing_ones()
    {
        Assert.True(KeptService.GetFieldValue<bool>("dontDestroy"));
        Assert.False(PlainService.GetFieldValue<bool>("dontDestroy"));
        Assert.Null(PlainService.GetFieldValue<string>("pathToResources"));
        Assert.Throws<InvalidCastException>(() => KeptService.GetFieldValue<string>("dontDestroy"));
    }

    [Fact]
    public void DontDestroy_keeps_only_the_first_copy()
    {
        var first = new GameObject("first").AddComponent<DontDestroy>();
        var second = new GameObject("second").AddComponent<DontDestroy>();
        // The duplicate is checked after a frame, unlike SimpleSingleton's, which must be gone at
        // once.
        Engine.RunFrame(0.016f);

        Assert.Same(first, DontDestroy.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        SceneManager.LoadScene(1);
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void The_scene_tests_read_the_active_scene_s_build_index()
    {
        Assert.True(Utils.InSplash);
        Assert.False(Utils.InMenu);
        SceneManager.LoadScene(1);
        Assert.True(Utils.InMenu);
        Assert.False(Utils.InSplash);
        Assert.False(Utils.InGame);
    }

    private sealed class Service : SimpleSingleton<Service>
    {
        public int DestroyBehaviourRuns { get; private set; }

        public bool SetUpAfterRegistration { get; private set; }

        /// <summary>
        /// The base call may destroy this object as a duplicate, so IsAlive is tested after it and
        /// before any setup.
        /// </summary>
        public override void OnCreate()
        {
            base.OnCreate();
            if (!IsAlive)
            {
                return;
            }

            SetUpAfterRegistration = true;
        }

        protected override void DestroyBehaviour() => DestroyBehaviourRuns++;
    }

    private sealed class KeptService : AutoSingleton<KeptService>
    {
        /// <summary>
        /// Found by name through GetFieldValue: renaming it would quietly turn the setting off, and
        /// the service would no longer survive a load.
        /// </summary>
        public static bool dontDestroy = true;
    }

    private sealed class PlainService : AutoSingleton<PlainService>
    {
    }

    private sealed class TemplatedService : AutoSingleton<TemplatedService>
    {
        /// <summary>
        /// The name and the static modifier matter, as nothing refers to this field directly;
        /// AutoSingleton reads it by name to find the template.
        /// </summary>
        public static string pathToResources = "_Templated";

        public bool fromTemplate;
    }
}
