
namespace Game.Tests.Heroes;

/// <summary>The heroes' poses on "State": each but idle plays once and its end puts the hero back to idle.</summary>
public sealed class HeroPoseTests
{
    [Theory]
    [InlineData(false, 1, "Casting")]
    [InlineData(false, 2, "Cheering")]
    [InlineData(false, 3, "Hurt")]
    [InlineData(true, 1, "Casting")]
    [InlineData(true, 2, "Cheering")]
    [InlineData(true, 3, "Hurt")]
    public void APosePlaysOnceAndEndsBackInIdle(bool enemy, int state, string pose)
    {
        var run = Arena.Start();
        run.Advance(3f); // past both heroes' entrances
        var hero = enemy ? run.Level.animEnemyCharacter! : run.Level.animPlayerCharacter!;

        hero.SetInteger("State", state);
        run.Step();
        Assert.True(hero.IsInState(pose), $"the hero is in {hero.CurrentState}");

        run.Advance(1.1f); // the longest pose lasts a second
        Assert.Equal(0, hero.GetInteger("State"));
        Assert.True(hero.IsInState("Idle"), $"the hero is in {hero.CurrentState}");
    }
}
