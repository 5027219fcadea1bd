/*
 * Checks how the static Instance lookup of a singleton component behaves, using SingletonProbe
 * inside an EngineLoop that each test creates first and disposes at its end. The outcome turns on
 * whether Instance was read before another copy appears. A successful read remembers the
 * component, and a copy added later warns and removes itself, while copies added before a read are
 * left alone. The scene tests show what becomes of the remembered component when its object dies
 * with a scene or is kept across loads.
 */
using Korvane.Engine;
using Zel.Tests.Runtime;

namespace Zel.Tests.Scene;

public sealed class ZelSingletonTests
{
    /// <summary>
    /// The messages are compared whole, so the type name running straight into "is" belongs to the
    /// expected text.
    /// </summary>
    private const string NothingWarning = "Zel.Tests.Scene.SingletonProbeis nothing";
    private const string ExistWarning = "Zel.Tests.Scene.SingletonProbeis exist...";

    [Fact]
    public void Without_a_component_Instance_is_none_and_warns_at_every_call()
    {
        using var loop = new EngineLoop();
        using var capture = Log.Capture();

        Assert.Null(SingletonProbe.Instance);
        // An empty result is not remembered: the second read searches and warns again, which gives
        // two equal messages.
        Assert.Null(SingletonProbe.Instance);

        Assert.Equal([NothingWarning, NothingWarning], capture.Warnings.Select(w => w.Message));
    }

    [Fact]
    public void Instance_finds_the_first_active_component_and_never_creates_one()
    {
        using var loop = new EngineLoop();
        var hidden = new GameObject("Hidden");
        // Deactivated before the probe is added, so the lookup has to pass over a component that
        // was created first.
        hidden.SetActive(false);
        hidden.AddComponent<SingletonProbe>();
        var shown = new GameObject("Shown").AddComponent<SingletonProbe>();

        Assert.Same(shown, SingletonProbe.Instance);
        // The two roots are the ones built here; a lookup that made its own object would give
        // three.
        Assert.Equal(2, GameObject.RootObjects.Count);
    }

    [Fact]
    public void A_copy_made_after_a_lookup_removes_only_its_component()
    {
        using var loop = new EngineLoop();
        var first = new GameObject("First").AddComponent<SingletonProbe>();
        // This read makes the later probe a copy. Without it both would stay, as the next test
        // shows.
        Assert.Same(first, SingletonProbe.Instance);
        var copyObject = new GameObject("Copy");
        var neighbour = copyObject.AddComponent<SingletonNeighbour>();

        using var capture = Log.Capture();
        var copy = copyObject.AddComponent<SingletonProbe>();
        loop.Frames();

        Assert.Equal([ExistWarning], capture.Warnings.Select(w => w.Message));
        Assert.False(copy.IsAlive());
        Assert.True(copyObject.IsAlive());
        Assert.True(neighbour.IsAlive());
        Assert.Same(first, SingletonProbe.Instance);
    }

    [Fact]
    public void Two_copies_made_before_any_lookup_both_stay()
    {
        using var loop = new EngineLoop();
        using var capture = Log.Capture();
        var first = new GameObject("First").AddComponent<SingletonProbe>();
        var second = new GameObject("Second").AddComponent<SingletonProbe>();
        loop.Frames();

        Assert.True(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.Same(first, SingletonProbe.Instance);
        Assert.Empty(capture.Warnings);
    }

    [Fact]
    public void A_manager_gone_with_its_scene_is_looked_up_again_in_the_next()
    {
        using var loop = new EngineLoop();
        SingletonProbe? built = null;
        Scenes.Register("A", _ => built = new GameObject("Manager").AddComponent<SingletonProbe>());
        Scenes.Register("B", _ => built = new GameObject("Manager").AddComponent<SingletonProbe>());
        Scenes.Load("A");
        loop.Frames();
        // Read while A is loaded, so that the remembered component is the one that dies with A.
        var inA = SingletonProbe.Instance;

        Scenes.Load("B");
        loop.Frames();

        Assert.NotNull(inA);
        Assert.False(inA.IsAlive());
        // Both scene builders assign built, so by now it holds the manager of B.
        Assert.Same(built, SingletonProbe.Instance);
    }

    [Fact]
    public void A_scene_copy_of_a_remembered_kept_manager_removes_itself_when_created()
    {
        using var loop = new EngineLoop();
        var kept = new GameObject("System").AddComponent<SingletonProbe>();
        // Keeps the remembered component alive through the load, so the probe built by Home meets
        // a living one.
        EngineObject.DontDestroyOnLoad(kept.GameObject);
        Assert.Same(kept, SingletonProbe.Instance);
        GameObject? sceneObject = null;
        Scenes.Register("Home", _ =>
        {
            sceneObject = new GameObject("Manager");
            sceneObject.AddComponent<SingletonProbe>();
        });

        using var capture = Log.Capture();
        Scenes.Load("Home");
        loop.Frames(2);

        Assert.True(capture.Contains(ExistWarning));
        Assert.NotNull(sceneObject);
        Assert.True(sceneObject.IsAlive());
        Assert.Null(sceneObject.GetComponent<SingletonProbe>());
        Assert.Same(kept, SingletonProbe.Instance);
    }
}
