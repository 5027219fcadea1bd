namespace Korvane.Data;

public static class SceneDef
{
    // The value's name is the scene name handed to the scene manager.
    public enum ESceneName
    {
        Awake = -1,
        Boot = 0,
        Splash = 1,
        Home = 2,
        Scan = 3,
        Gacha = 4,
        Battle = 5,
    }
}
