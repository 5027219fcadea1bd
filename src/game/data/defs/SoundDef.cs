namespace Korvane.Data;

public static class SoundDef
{
    // Each value is the index of its clip in the sound table's effect list.
    public enum ESEType
    {
        None = -1,
        Click = 0,
        Scan = 1,
        Gacha = 2,
        Jump = 3,
        Hit = 4,
        Cut = 5,
        Cut2 = 6,
        Stream = 7,
        Guard = 8,
        Heal = 9,
        PowerCharge = 10,
        HighTension = 11,
        Senko = 12,
        KaminoIkari = 13,
        Shuuen = 14,
        Dead = 15,
        Danger = 16,
        ShowStage = 17,
        MyTurn = 18,
        Lose = 19,
        LvUp = 20,
        Buy = 21,
        SpawnEnemy = 22,
        SpawnBoss = 23,
        EnemySkill = 24,
        PowerHit = 25,
    }

    // Each value is the index of its clip in the sound table's music list.
    public enum EBGMType
    {
        None = -1,
        Home = 0,
        QuestClear = 1,
        Battle_SougenNormal = 2,
        Battle_SougenBoss = 3,
        Battle_MoriNormal = 4,
        Battle_MoriBoss = 5,
        Battle_DesertNormal = 6,
        Battle_DesertBoss = 7,
        Battle_DungeonNormal = 8,
        Battle_DungeonBoss = 9,
    }
}
