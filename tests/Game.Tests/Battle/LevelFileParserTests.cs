/*
 * Checks how the text of a level file becomes a LevelFile, which texts are refused, and that a
 * level written out reads back the same. TryParse returns either a level or a problem that carries
 * a line number and a message, so the tests read whichever one belongs to the result. Values are
 * compared as short strings, which makes a failing row easy to read.
 */
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class LevelFileParserTests
{
    private const string Example = "Number 3\nHero 4\nTower1 0/1\nTower2 1/4\nTower3 2/2\nGunDame 2/1/1/1/1/1/1\n";

    /// <summary>
    /// A repeated line replaces the earlier one, so Tower1 0/1 followed by Tower1 4/7 gives 4/7.
    /// Unknown words and blank lines are skipped, empty pieces between slashes are dropped
    /// (//1//2// reads as 1/2), and gun levels after the seventh are ignored.
    /// </summary>
    public static TheoryData<string, string, string> Texts => new()
    {
        // text; expected "number hero"; expected towers as "level/gun" bottom first; gun levels follow in the check
        { Example, "3 4", "0/1 1/4 2/2 0/0 0/0 0/0" },
        { Example.Replace("\n", "\r\n", StringComparison.Ordinal), "3 4", "0/1 1/4 2/2 0/0 0/0 0/0" },
        { "\n\n# enemy of the week\nNumber 3\n\nstray words\n Hero 5\nHero 4\nTower1 0/1\nTower2 3 / 5\nGunDame 2/1/1/1/1/1/1\n", "3 4", "0/1 3/5 0/0 0/0 0/0 0/0" },
        { "Number 2\nHero 1\nTower1 0/1\nTower1 4/7\nTower2 2/3\nNumber 3\nGunDame 2/1/1/1/1/1/1/9/9\n", "3 1", "4/7 2/3 0/0 0/0 0/0 0/0" },
        { "GunDame 2/1/1/1/1/1/1\nTower6 4/7\nHero 0\nNumber 6\n", "6 0", "0/0 0/0 0/0 0/0 0/0 4/7" },
        { "Number   3  \nHero\t2\t\nTower1 //1//2//\nGunDame / 2 / 1 / 1 / 1 / 1 / 1 / 1 /\n", "3 2", "1/2 0/0 0/0 0/0 0/0 0/0" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void LinesSetTheirFieldsWhateverTheLineEndsBlanksAndOrder(string text, string numberAndHero, string towers)
    {
        Assert.True(LevelFileParser.TryParse(text, out var level, out var problem), problem?.ToString());

        Assert.Equal(numberAndHero, $"{level.Number} {level.Hero}");
        // All six tower slots are compared, whatever the Number line says; a slot with no line of
        // its own stays 0/0.
        Assert.Equal(towers, string.Join(' ', Enumerable.Range(0, 6).Select(i => $"{level.TowerTypes[i]}/{level.GunTypes[i]}")));
        Assert.Equal([2, 1, 1, 1, 1, 1, 1], level.GunLevels);
    }

    [Fact]
    public void AFileWithoutAGunLineLeavesEveryGunAtLevelZero()
    {
        // The gun line may be left out, but the Number line may not, as the refused texts below
        // show.
        Assert.True(LevelFileParser.TryParse("Number 1\nTower1 0/1\n", out var level, out _));

        Assert.All(level.GunLevels, gunLevel => Assert.Equal(0, gunLevel));
    }

    [Theory]
    [InlineData("Number three\nHero 1\n", 1, "not a whole number")]
    [InlineData("Number 2\nHero 1\nTower1 0\n", 3, "needs a tower level and a gun kind")]
    [InlineData("Number 7\n", 1, "outside 1 to 6")]
    [InlineData("Number 0\n", 1, "outside 1 to 6")]
    [InlineData("Number 2\nHero 6\n", 2, "outside 0 to 5")]
    [InlineData("Number 2\r\nTower2 5/1\r\n", 2, "tower level 5")]
    [InlineData("Number 2\nTower2 1/8\n", 2, "gun kind 8")]
    [InlineData("Number 2\nGunDame 1/1/1/1/1/1\n", 2, "needs 7 gun levels, it has 6")]
    [InlineData("Number 2\nGunDame 1/1/x/1/1/1/1\n", 2, "gun level \"x\"")]
    [InlineData("Hero 1\nTower1 0/1\n", 0, "no \"Number\" line")]
    [InlineData("", 0, "no \"Number\" line")]
    public void ContentThatBuildsNoSoundBattleIsRefusedWithItsLine(string text, int line, string message)
    {
        Assert.False(LevelFileParser.TryParse(text, out _, out var problem));

        Assert.Equal(line, problem!.Line);
        // Part of the message is enough, so the wording around it may change without breaking the
        // test.
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ALevelWrittenOutReadsBackTheSame()
    {
        Assert.True(LevelFileParser.TryParse(Example, out var level, out _));

        Assert.True(LevelFileParser.TryParse(level.ToText(), out var again, out _));
        Assert.Equal(level.ToText(), again.ToText());
        // The exact match fixes the written form: the order of the lines, plain \n ends, and tower
        // lines for the three towers in use but not for the empty slots.
        Assert.Equal(Example, level.ToText());
    }
}
