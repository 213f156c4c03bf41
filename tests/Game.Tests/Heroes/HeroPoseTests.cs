using Engine.Rendering;
using Game.Content.Art;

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

    /// <summary>
    /// At the first level both columns are led by the knight: the enemy's wears the enemy's colours in every pose,
    /// portrait included, and the player's its own.
    /// </summary>
    [Theory]
    [InlineData(0, HeroPose.Idle)]
    [InlineData(1, HeroPose.Casting)]
    [InlineData(2, HeroPose.Cheering)]
    [InlineData(3, HeroPose.Hurt)]
    public void TheSameHeroOnBothSidesKeepsItsSidesColoursInEveryPose(int state, HeroPose pose)
    {
        var run = Arena.Start();
        run.Advance(3f);
        var player = run.Level.animPlayerCharacter!;
        var enemy = run.Level.animEnemyCharacter!;
        player.SetInteger("State", state);
        enemy.SetInteger("State", state);
        run.Step();

        var art = ArtLibrary.Shared;
        Assert.Equal(art.Hero(0, pose).Name, Look(player.Object).Sprite!.Name);
        Assert.Equal(art.Hero(0, pose, enemy: true).Name, Look(enemy.Object).Sprite!.Name);
        Assert.Equal(art.Portrait(0).Name, run.Level.imgCharacterPlayer!.Sprite!.Name);
        Assert.Equal(art.Portrait(0, enemy: true).Name, run.Level.imgCharacterEnemy!.Sprite!.Name);
    }

    private static SpriteRenderer Look(Engine.Scenes.SceneObject figure) => figure.GetChild(0).GetComponent<SpriteRenderer>()!;
}
