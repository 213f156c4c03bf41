namespace Game.Battle;

/// <summary>Reading the enemy of a level from its file, or from a made level where the file cannot be played.</summary>
public sealed partial class LevelManager
{
    /// <summary>The level whose text is being read, for naming it in the log and making a stand-in.</summary>
    private int loadingLevel;

    public void LoadDataFromLocal(int currentLevel)
    {
        loadingLevel = currentLevel;
        string path = LevelLibrary.PathOf(currentLevel);
        string? text = Runtime.Resources.LoadText(path) ?? Runtime.Resources.LoadText(path);
        if (text is null)
        {
            Runtime.Log.Debug($"trazzle: {path} not found");
            text = Levels.Made(currentLevel).ToText();
        }

        ProcessGameDataFromString(text);
    }

    public void ProcessGameDataFromString(string mapText)
    {
        if (!LevelFileParser.TryParse(mapText, out var level, out var problem))
        {
            Runtime.Log.Error($"trazzle: {LevelLibrary.PathOf(loadingLevel)} {problem}; the battle uses a level made for {loadingLevel}");
            level = Levels.Made(loadingLevel);
        }

        numberEnemyTower = level.Number;
        numberHeroChoose = level.Hero;
        level.TowerTypes.CopyTo(towerTypeEnemys, 0);
        level.GunTypes.CopyTo(gunTypeEnemys, 0);
        for (int j = 0; j < LevelFile.GunKinds; j++)
        {
            listLevelGunEnemys[j] = level.GunLevels[j];
            dameEnemyGuns[j] = level.GunLevels[j] * dameForGunEnemyLevel1s[j];
        }
    }
}
