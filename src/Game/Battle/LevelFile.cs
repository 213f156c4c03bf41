namespace Game.Battle;

/// <summary>What one level file says: the enemy's tower count, hero, towers bottom first and gun levels by gun kind − 1.</summary>
public sealed class LevelFile
{
    public const int MaxTowers = 6;
    public const int GunKinds = 7;
    public const int MaxHero = 5;
    public const int MaxTowerLevel = 4;
    public const int MaxGunKind = 7;

    /// <summary>The highest enemy gun level a level may give (the player's guns stop at 3).</summary>
    public const int MaxGunLevel = 5;

    public int Number { get; set; }

    public int Hero { get; set; }

    public int[] TowerTypes { get; } = new int[MaxTowers];

    public int[] GunTypes { get; } = new int[MaxTowers];

    public int[] GunLevels { get; } = new int[GunKinds];

    /// <summary>The weakest battle there is, for when no file at all can be read: one wood tower with a machine gun.</summary>
    public static LevelFile Smallest()
    {
        var level = new LevelFile { Number = 1, Hero = 0 };
        level.GunTypes[0] = 1;
        Array.Fill(level.GunLevels, 1);
        return level;
    }

    public LevelFile Copy()
    {
        var copy = new LevelFile { Number = Number, Hero = Hero };
        TowerTypes.CopyTo(copy.TowerTypes, 0);
        GunTypes.CopyTo(copy.GunTypes, 0);
        GunLevels.CopyTo(copy.GunLevels, 0);
        return copy;
    }

    /// <summary>The same level written in the level file format.</summary>
    public string ToText()
    {
        var text = new System.Text.StringBuilder();
        text.Append("Number ").Append(Number).Append('\n');
        text.Append("Hero ").Append(Hero).Append('\n');
        for (int i = 0; i < Number; i++)
        {
            text.Append("Tower").Append(i + 1).Append(' ').Append(TowerTypes[i]).Append('/').Append(GunTypes[i]).Append('\n');
        }

        text.Append("GunDame ").AppendJoin('/', GunLevels).Append('\n');
        return text.ToString();
    }
}
