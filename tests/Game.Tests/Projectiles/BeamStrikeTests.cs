using Game.Core;
using Game.Weapons;

namespace Game.Tests.Projectiles;

/// <summary>A beam fired by a real gun strikes its target once, whenever in the frame it was fired.</summary>
public sealed class BeamStrikeTests
{
    [Theory]
    [InlineData(false, 5)]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    [InlineData(true, 6)]
    public void EachBeamStrikesOnce(bool enemyGun, int kind)
    {
        string code = TowerSlotCode.Encode(0, kind);
        var run = Arena.Start(r =>
        {
            Arena.SetTowerHealth(r, 10_000);
            r.Prefs.SetString(PrefKeys.Indexed(PrefKeys.TowerCharacter, 0), code);
        }, Arena.BaseGunLevels, enemyGun ? code : Arena.Unarmed);
        var gun = Trigger.GunOn(run, enemyGun, kind);
        var target = Column.Bottom(run, !enemyGun);
        if (gun.GetComponent<EnemyGun>() is { } enemy)
        {
            enemy.StopAllRoutines(); // no firing of its own: only the shots below
            enemy.oldTarget = 0;
            enemy.towerController = run.Level.listTowerPlayerControllers[0];
        }
        else
        {
            run.Level.listTowerPlayerControllers[0].currentNumberTarget = 0;
        }

        int dame = (enemyGun ? run.Level.dameEnemyGuns : run.Level.damePlayerGuns)[kind - 1];
        var taken = new List<int>();
        // A 60 Hz frame holds a physics step or not; six shots a frame apart meet every case.
        for (int phase = 0; phase < 6; phase++)
        {
            run.Step();
            int before = target.currentHealth;
            if (kind != (int)GunType.TESLA)
            {
                Trigger.Aim(gun);
            }

            Trigger.Pull(gun);
            run.Advance(0.5f);
            taken.Add(before - target.currentHealth);
        }

        Assert.All(taken, hit => Assert.Equal(dame, hit));
    }
}
