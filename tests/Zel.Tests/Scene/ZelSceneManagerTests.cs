/*
 * Checks which load requests ZelSceneManager carries out, given that it keeps the name of the
 * current scene. Register gives the engine scenes whose build step only counts, so a test compares
 * the number of builds with the number of requests. The EngineLoop comes first, since it resets
 * the recorded name to "Boot", and frames must run before a requested load shows in the counts.
 */
using Korvane.Engine;
using Zel.Tests.Runtime;

namespace Zel.Tests.Scene;

public sealed class ZelSceneManagerTests
{
    /// <summary>
    /// Builds so far for each scene name; registering a name sets its count to 0.
    /// </summary>
    private readonly Dictionary<string, int> _builds = [];

    private void Register(params string[] names)
    {
        foreach (var name in names)
        {
            // The entry must exist before the scene is built, because the increment below reads it
            // first.
            _builds[name] = 0;
            Scenes.Register(name, _ => _builds[name]++);
        }
    }

    [Fact]
    public void Boot_is_the_recorded_scene_at_start_so_only_a_forced_load_reloads_it()
    {
        using var loop = new EngineLoop();
        Register("Boot");

        // The name is recorded although no scene has been loaded yet, which is why the plain
        // request below is dropped.
        Assert.Equal("Boot", ZelSceneManager.GetCurrentSceneName());
        ZelSceneManager.LoadScene("Boot");
        // Gives a wrongly accepted request the chance to build, so the 0 below means something.
        loop.Frames();
        Assert.Equal(0, _builds["Boot"]);

        ZelSceneManager.LoadScene("Boot", isForce: true);
        loop.Frames();
        Assert.Equal(1, _builds["Boot"]);
    }

    [Fact]
    public void A_new_scene_is_recorded_and_loaded_and_a_second_request_for_it_is_ignored()
    {
        using var loop = new EngineLoop();
        Register("Home", "Scan");

        ZelSceneManager.LoadScene("Home");
        loop.Frames();
        ZelSceneManager.LoadScene("Home");
        loop.Frames();

        Assert.Equal("Home", ZelSceneManager.GetCurrentSceneName());
        Assert.Equal("Home", Scenes.ActiveSceneName);
        Assert.Equal(1, _builds["Home"]);
        Assert.Equal(0, _builds["Scan"]);
    }

    [Fact]
    public void Names_are_compared_exactly()
    {
        using var loop = new EngineLoop();
        Register("boot");

        // Differs from the recorded "Boot" only in case, so an exact comparison lets it through.
        ZelSceneManager.LoadScene("boot");
        loop.Frames();

        Assert.Equal(1, _builds["boot"]);
    }

    [Fact]
    public void LoadSceneAsync_of_the_recorded_scene_still_loads_it()
    {
        using var loop = new EngineLoop();
        Register("Boot");

        // Unlike LoadScene, the asynchronous form does not skip a name that is already recorded.
        var operation = ZelSceneManager.LoadSceneAsync("Boot");
        // An asynchronous load is given several frames to finish, where the plain one is checked
        // after one.
        loop.Frames(12);

        Assert.True(operation.IsDone);
        Assert.Equal(1, _builds["Boot"]);
    }

    [Fact]
    public void LoadSceneAsync_records_the_name_it_loads()
    {
        using var loop = new EngineLoop();
        Register("Splash");

        ZelSceneManager.LoadSceneAsync("Splash");
        // Asked before any frame has run: the name is recorded at the call and not when the load
        // ends, so this request is dropped and the scene is built once, not twice.
        ZelSceneManager.LoadScene("Splash");

        Assert.Equal("Splash", ZelSceneManager.GetCurrentSceneName());
        loop.Frames(12);
        Assert.Equal(1, _builds["Splash"]);
    }

    // Recording an unknown name would make the retry, once the scene exists, look like a request
    // for the current scene and be dropped.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_scene_is_reported_and_not_recorded(bool isAsync)
    {
        using var loop = new EngineLoop();
        using var capture = Log.Capture();

        if (isAsync)
        {
            ZelSceneManager.LoadSceneAsync("Battle_99");
        }
        else
        {
            ZelSceneManager.LoadScene("Battle_99");
        }

        // An unknown name leads to one logged error and no exception, in both forms.
        Assert.Single(capture.Errors);
        Assert.Equal("Boot", ZelSceneManager.GetCurrentSceneName());
        // From here on the scene exists, so the same request must now go through and build it.
        Register("Battle_99");
        ZelSceneManager.LoadScene("Battle_99");
        loop.Frames();
        Assert.Equal(1, _builds["Battle_99"]);
    }
}
