namespace Korvane.Home;

public sealed partial class HomeScene
{
    /// <summary>Leaves for the battle of quest <paramref name="id"/>; acts only in the main state.</summary>
    public void StartQuest(int id)
    {
    }
}
