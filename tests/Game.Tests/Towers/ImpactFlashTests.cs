using System.Numerics;
using Engine.Rendering;
using Game.Content;
using Game.Content.Art;
using Game.Tests.Battle;

namespace Game.Tests.Towers;

/// <summary>Every hit shows where it struck, as a flash of light over the effects, and the flash is gone a moment later.</summary>
public sealed class ImpactFlashTests
{
    /// <summary>How far from where the shot met the tower its effects may land: the widest spread (1.5 across, 0.8 up).</summary>
    private const float Reach = 1.75f;

    [Theory]
    [MemberData(nameof(TowerHitTests.EveryKindOnBothSides), MemberType = typeof(TowerHitTests))]
    public void EveryHitFlashesWhereItStruckAndOnlyBriefly(bool enemyTower, int kind)
    {
        var run = Arena.WithHealth(10_000);
        var tower = Column.Bottom(run, enemyTower);

        // Seven hits in a row: a beam marks only every fifth or sixth hit with an effect of its own, and pooled
        // effects come round again.
        for (int hit = 1; hit <= 7; hit++)
        {
            var point = tower.Object.Position;
            Shots.Land(run, kind, TowerHitTests.TagAgainst(enemyTower, kind), tower.Object);

            var distances = Flashes(run).Select(f => Vector3.Distance(f.Object.Position, point)).ToList();
            Assert.True(distances.Count > 0, $"hit {hit}: no flash anywhere");
            Assert.True(distances.Min() < Reach, $"hit {hit}: no flash at the tower, the nearest is {distances.Min():0.00} away");

            run.Advance(0.4f);
            Assert.Empty(Flashes(run));
        }
    }

    /// <summary>Impact flashes now showing: drawn, not faded out, not shrunk away.</summary>
    private static IEnumerable<SpriteRenderer> Flashes(BattleRun run)
    {
        string flash = ArtLibrary.Shared.Effect(EffectKind.ImpactFlash).Name;
        return run.Runtime.Rendering.Sprites.Where(r => r.Object.ActiveInHierarchy && r.Sprite?.Name == flash && r.Color.A > 25
            && r.Object.LossyScale.X > 0.1f && r.SortingOrder > Layout.EffectOrder);
    }
}
