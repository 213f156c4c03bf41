namespace Game.Battle;

/// <summary>
/// Makes a level from its number and the nearest playable level below it, for numbers past the last shipped file (or
/// a file that cannot be played). The same number always gives the same level, and it is never weaker than its basis:
/// every third level adds a tower (at most six), every fourth raises a floor, every sixth raises the gun levels.
/// </summary>
public static class LevelGenerator
{
    private const int LevelsPerTower = 3;
    private const int LevelsPerFloor = 4;
    private const int LevelsPerGunLevel = 6;

    public static LevelFile Make(int level, LevelFile basis, int basisLevel)
    {
        var made = basis.Copy();
        long steps = Math.Max(0L, (long)level - basisLevel);
        int number = (int)Math.Min(LevelFile.MaxTowers, made.Number + steps / LevelsPerTower);
        for (int tower = made.Number; tower < number; tower++)
        {
            made.TowerTypes[tower] = made.TowerTypes[Math.Max(0, made.Number - 1)];
            made.GunTypes[tower] = 1 + (int)(((long)level + tower * 3) % LevelFile.MaxGunKind);
        }

        made.Number = number;
        RaiseFloors(made, steps / LevelsPerFloor);
        int raise = (int)Math.Min(LevelFile.MaxGunLevel, steps / LevelsPerGunLevel);
        for (int kind = 0; kind < LevelFile.GunKinds; kind++)
        {
            made.GunLevels[kind] = Math.Min(LevelFile.MaxGunLevel, Math.Max(1, made.GunLevels[kind]) + raise);
        }

        if (steps > 0)
        {
            made.Hero = (int)(((long)basis.Hero + steps) % (LevelFile.MaxHero + 1));
        }

        return made;
    }

    /// <summary>The weakest floor first, bottom first among equals, one step each time, until all are gold.</summary>
    private static void RaiseFloors(LevelFile level, long raises)
    {
        long room = 0;
        for (int i = 0; i < level.Number; i++)
        {
            room += LevelFile.MaxTowerLevel - level.TowerTypes[i];
        }

        for (long r = Math.Min(raises, room); r > 0; r--)
        {
            int weakest = 0;
            for (int i = 1; i < level.Number; i++)
            {
                if (level.TowerTypes[i] < level.TowerTypes[weakest])
                {
                    weakest = i;
                }
            }

            level.TowerTypes[weakest]++;
        }
    }
}
