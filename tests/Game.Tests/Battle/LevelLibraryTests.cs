/*
 * Checks the shipped level files as a set, and the levels that LevelLibrary makes where no
 * readable file exists. Shipped loads the real files embedded in the game assembly, while two
 * tests use small or empty resource sets to control which files are there. Made levels are
 * compared with the nearest good file below them and sent back through the parser, so they must
 * meet the same limits as a file written by hand.
 */
using Engine.Logging;
using Engine.Resources;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class LevelLibraryTests
{
    /// <summary>
    /// The resources are returned along with the library, so that a test can read the raw files and
    /// compare them with what the library makes.
    /// </summary>
    private static (LevelLibrary Library, ResourceLibrary Resources) Shipped()
    {
        var resources = new ResourceLibrary();
        resources.AddEmbeddedTexts(typeof(GameApp).Assembly, LevelLibrary.Prefix);
        return (new LevelLibrary(resources, new MemoryLog()), resources);
    }

    private static LevelFile File(ResourceLibrary resources, int level)
    {
        // Parsing is asserted here, so a shipped file that cannot be read fails with its level
        // number and problem.
        Assert.True(LevelFileParser.TryParse(resources.LoadText(LevelLibrary.PathOf(level))!, out var file, out var problem), $"level {level}: {problem}");
        return file;
    }

    [Fact]
    public void EveryShippedLevelReadsAndTheyGrowHarder()
    {
        var (library, resources) = Shipped();
        // Health by tower level, 0 to 4. A column of levels 0, 1 and 2 has 150 + 300 + 450 = 900.
        int[] health = [150, 300, 450, 600, 750];

        Assert.True(library.LastFile >= 40, $"only {library.LastFile} level files");
        var first = File(resources, 1);
        Assert.Equal((1, 0, 1), (first.Number, first.TowerTypes[0], first.GunTypes[0])); // one wood tower with a machine gun

        var heroes = new HashSet<int>();
        int previousHealth = 0;
        int previousTowers = 0;
        for (int level = 1; level <= library.LastFile; level++)
        {
            var file = File(resources, level);
            // Slots past Number hold level 0, which would add 150 each, so the sum stops at the
            // towers in use.
            int total = file.TowerTypes.Take(file.Number).Sum(t => health[t]);
            // Equal strength is allowed; a level may not have less total health or fewer towers
            // than the one before it.
            Assert.True(total >= previousHealth && file.Number >= previousTowers, $"level {level} is weaker than the one before");
            previousHealth = total;
            previousTowers = file.Number;
            heroes.Add(file.Hero);
        }

        // Hero numbers run from 0 to 5, so six different ones mean that each hero appears in some
        // file.
        Assert.Equal(6, heroes.Count);
        // After the loop this holds the tower count of the last file, which must be a full column.
        Assert.Equal(6, previousTowers);
    }

    [Theory]
    [InlineData(41)]
    [InlineData(43)]
    [InlineData(60)]
    [InlineData(1000)]
    [InlineData(int.MaxValue)]
    public void MadeLevelsAreNeverWeakerThanTheLastFileAndStayInRange(int level)
    {
        var (library, resources) = Shipped();
        var last = File(resources, library.LastFile);

        var made = library.Made(level);

        // The parser refuses values out of range, so a successful read shows that the made level
        // stays within the limits even for int.MaxValue.
        Assert.True(LevelFileParser.TryParse(made.ToText(), out var read, out var problem), problem?.ToString());
        Assert.Equal(made.ToText(), read.ToText());
        Assert.InRange(made.Number, last.Number, 6);
        for (int i = 0; i < last.Number; i++)
        {
            Assert.True(made.TowerTypes[i] >= last.TowerTypes[i], $"tower {i} has a weaker floor");
        }

        // Gun levels are compared slot by slot, so a stronger gun cannot make up for a weaker one.
        Assert.All(made.GunLevels.Zip(last.GunLevels), pair => Assert.True(pair.First >= pair.Second));
        Assert.Equal(made.ToText(), library.Made(level).ToText()); // the same number always makes the same level
    }

    [Fact]
    public void MadeLevelsGrowWithTheirNumber()
    {
        var (library, _) = Shipped();
        var near = library.Made(library.LastFile + 1);
        var far = library.Made(library.LastFile + 40);

        // Sums are compared, so single towers may stay the same between the two levels as long as
        // the whole grows.
        Assert.True(far.TowerTypes.Sum() > near.TowerTypes.Sum());
        Assert.True(far.GunLevels.Sum() > near.GunLevels.Sum());
    }

    [Fact]
    public void AMissingOrBrokenFileInTheMiddleIsMadeFromTheNearestGoodOneBelow()
    {
        var resources = new ResourceLibrary();
        resources.AddText("Levels/1", "Number 1\nHero 0\nTower1 0/1\nGunDame 1/1/1/1/1/1/1\n");
        resources.AddText("Levels/2", "Number 2\nHero 3\nTower1 2/4\nTower2 1/5\nGunDame 2/1/1/1/1/1/1\n");
        // File 3 is present but cannot be read, and 4 and 5 are absent. File 6 puts these gaps in
        // the middle of the range and not past its end.
        resources.AddText("Levels/3", "Number 2\nTower1 broken\n");
        resources.AddText("Levels/6", "Number 6\nHero 1\nGunDame 1/1/1/1/1/1/1\n");
        var library = new LevelLibrary(resources, new MemoryLog());

        var fourth = library.Made(4); // 3 cannot be read, 2 can
        var fifth = library.Made(5);

        // LastFile is the highest number present, not the count of files, so the gap does not
        // lower it.
        Assert.Equal(6, library.LastFile);
        // Level 4 keeps the first floor and both guns of file 2, which shows that it was built on
        // that file and not on file 1 or 6.
        Assert.Equal((2, 4, 5), (fourth.TowerTypes[0], fourth.GunTypes[0], fourth.GunTypes[1]));
        // Two steps above its base, the made level may have one tower more than file 2, but no
        // more than that.
        Assert.InRange(fourth.Number, 2, 3);
        Assert.True(fifth.Number >= fourth.Number);
        Assert.True(fifth.TowerTypes.Sum() >= fourth.TowerTypes.Sum());
    }

    [Fact]
    public void WithNoFilesAtAllTheFirstLevelIsTheSmallestBattle()
    {
        var library = new LevelLibrary(new ResourceLibrary(), new MemoryLog());

        Assert.Equal(0, library.LastFile);
        Assert.Equal(LevelFile.Smallest().ToText(), library.Made(1).ToText());
        // A number below 1 is accepted too, and gives the same smallest level.
        Assert.Equal(LevelFile.Smallest().ToText(), library.Made(-5).ToText());
    }
}
