using Korvane.Engine;

namespace Korvane.Home;

public sealed partial class HomeScene
{
    /// <summary>Leaves for the battle of quest <paramref name="id"/>; acts only in the main state.</summary>
    public void StartQuest(int id)
    {
        if (_state is null || !_state.IsCurrentState<MainState>())
        {
            return;
        }

        string sceneName = GetQuestSceneName(id);
        // A quest without its battle scene would fade Home out and then load nothing.
        if (!Scenes.IsRegistered(sceneName))
        {
            Log.Error($"[{nameof(HomeScene)}] quest {id} has no battle scene {sceneName}; Home stays");
            return;
        }

        t_targetQuestId = id;
        _changeTargetScene = sceneName;
        _state.SendEvent(EState.ChangeScene);
    }
}
