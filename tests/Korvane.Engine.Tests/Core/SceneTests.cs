/*
 * Checks how scenes are registered, loaded and replaced, and what outlives them. A test registers
 * builder functions by name, asks for a scene and steps a frame, since a load only takes effect in
 * a later frame and not inside the call. The builders hand objects out through captured variables,
 * which are therefore set only after that frame. Root objects, the active scene name and probe
 * journals then show which objects were removed, kept or created, and in what order.
 */
namespace Korvane.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void Loading_a_scene_replaces_every_object_but_the_kept_ones()
    {
        using var loop = new TestLoop();
        GameObject? first = null;
        GameObject? kept = null;
        Scenes.Register("A", _ =>
        {
            first = new GameObject("first");
            new GameObject("child", first.Transform);
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
        });
        Scenes.Register("B", _ => new GameObject("second"));
        Scenes.Load("A");
        loop.Frames(1);
        Assert.Equal("A", first!.SceneName);

        Scenes.Load("B");
        // The request alone destroys nothing; the old scene lives until the next frame makes the
        // switch.
        Assert.True(first.IsAlive());
        loop.Frames(1);

        Assert.Equal("B", Scenes.ActiveSceneName);
        Assert.False(first.IsAlive());
        Assert.True(kept!.IsAlive());
        // A kept object moves to a scene name of its own, so it no longer belongs to the scene
        // that built it.
        Assert.Equal(Scenes.KeptSceneName, kept.SceneName);
        // GameObject.RootObjects holds only objects without a parent, and the kept one is still
        // listed beside the new scene's.
        Assert.Equal(["kept", "second"], GameObject.RootObjects.Select(r => r.Name));
    }

    [Fact]
    public void Ending_the_loop_takes_the_scene_down_before_the_kept_objects()
    {
        var journal = new List<string>();
        using var loop = new TestLoop();
        Scenes.Register("A", _ =>
        {
            // The kept object is made first, as the start-up makes the app-wide managers.
            var kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
            var keptProbe = kept.AddComponent<Probe>();
            keptProbe.Tag = "kept";
            keptProbe.Journal = journal;
            var sceneProbe = new GameObject("scene").AddComponent<Probe>();
            sceneProbe.Tag = "scene";
            sceneProbe.Journal = journal;
        });
        Scenes.Load("A");
        loop.Frames(1);
        journal.Clear();

        // Ends the loop early so that the journal can be read afterwards. The using statement
        // disposes it again at the end of the test, so a second Dispose must be accepted.
        loop.Dispose();

        // Scene objects go first although the kept one is older, so they can still use the kept
        // managers in their own OnDestroy.
        Assert.Equal(["scene.OnDisable", "scene.OnDestroy", "kept.OnDisable", "kept.OnDestroy"], journal);
    }

    [Fact]
    public void Objects_built_by_a_scene_are_created_after_the_builder_has_set_them_up()
    {
        using var loop = new TestLoop();
        string? seenInAwake = null;
        Scenes.Register("A", _ =>
        {
            // The object is active when the component is added, yet Awake has to wait until the
            // builder returns. If it ran inside AddComponent, OnAwake would still be null and
            // seenInAwake would never be set.
            var reader = new GameObject("reader").AddComponent<FieldReader>();
            reader.Value = "set by the builder";
            reader.OnAwake = r => seenInAwake = r.Value;
        });

        Scenes.Load("A");
        loop.Frames(1);

        Assert.Equal("set by the builder", seenInAwake);
    }

    [Fact]
    public void An_unknown_scene_name_is_an_error_and_changes_nothing()
    {
        using var capture = Log.Capture();
        using var loop = new TestLoop();
        Scenes.Register("A", _ => new GameObject("a"));
        Scenes.Load("A");
        loop.Frames(1);

        Scenes.Load("Missing");
        var operation = Scenes.LoadAsync("Missing");
        loop.Frames(20);

        Assert.Equal("A", Scenes.ActiveSceneName);
        Assert.Single(GameObject.RootObjects);
        // One error from Load and one from LoadAsync. Neither call throws, and the returned
        // operation simply never becomes done.
        Assert.Equal(2, capture.Errors.Count(e => e.Message.Contains("Missing")));
        Assert.False(operation.IsDone);
        Assert.False(Scenes.IsRegistered("Missing"));
        Assert.True(Scenes.IsRegistered("A"));
    }

    [Fact]
    public void A_background_load_rises_holds_at_0_9_and_activates_the_frame_after_it_is_allowed()
    {
        using var loop = new TestLoop();
        Scenes.Register("A", _ => new GameObject("a"));
        Scenes.Register("B", _ => new GameObject("b"));
        Scenes.Load("A");
        loop.Frames(1);

        var operation = Scenes.LoadAsync("B");
        // Turned off before the first frame, so the load can prepare but not switch scenes.
        operation.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < 15; i++)
        {
            loop.Frames(1);
            progress.Add(operation.Progress);
        }

        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.Second >= p.First));
        Assert.True(progress[0] < 0.9f);
        // From the eleventh frame on, progress rests at exactly 0.9; the last tenth stands for the
        // activation that is being held back.
        Assert.All(progress.Skip(10), p => Assert.Equal(0.9f, p));
        Assert.Equal("A", Scenes.ActiveSceneName);
        Assert.False(operation.IsDone);

        operation.AllowSceneActivation = true;
        // Setting the flag does not switch scenes by itself; the following frame does.
        Assert.Equal("A", Scenes.ActiveSceneName);
        loop.Frames(1);

        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("B", Scenes.ActiveSceneName);
        Assert.Equal(["b"], GameObject.RootObjects.Select(r => r.Name));
    }

    [Fact]
    public void Scene_loaded_event_names_the_scene_after_it_is_built()
    {
        using var loop = new TestLoop();
        // Starts at -1, so an event that never came can be told from one raised while no object
        // existed.
        var roots = -1;
        string? loaded = null;
        Scenes.Register("A", _ => new GameObject("a"));
        Scenes.SceneLoaded += name =>
        {
            loaded = name;
            roots = GameObject.RootObjects.Count;
        };

        Scenes.Load("A");
        loop.Frames(1);

        Assert.Equal("A", loaded);
        Assert.Equal(1, roots);
    }

    private sealed class FieldReader : Component
    {
        public string Value { get; set; } = "";

        public Action<FieldReader>? OnAwake { get; set; }

        /// <summary>
        /// Hands itself to the callback so a test can see which values were set by the time Awake
        /// ran.
        /// </summary>
        protected override void Awake() => OnAwake?.Invoke(this);
    }
}
