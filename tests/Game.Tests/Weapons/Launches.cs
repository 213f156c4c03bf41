using Engine.Scenes;
using Game.Core;
using Game.Tests.Battle;
using Game.Tests.Towers;

namespace Game.Tests.Weapons;

/// <summary>
/// Watches one projectile pool of a running battle: every projectile of the kind that goes out, on either side,
/// with its moment, and for beams their strikes. Copies the pool makes later are watched too.
/// </summary>
internal sealed class Launches
{
    private readonly List<Launch> all = [];

    private Launches()
    {
    }

    public static Launches Watch(BattleRun run, int kind)
    {
        var watch = new Launches();
        bool beam = Shots.IsBeam(kind);
        foreach (var shot in PoolLists.Bullets(run.Data, kind))
        {
            watch.Fit(shot, beam);
        }

        ref var template = ref TemplateOf(run.Data, kind);
        var plain = template!;
        template = new Template(plain.Name, runtime =>
        {
            var shot = plain.Build(runtime);
            watch.Fit(shot, beam);
            return shot;
        });
        return watch;
    }

    public void Add(Launch launch) => all.Add(launch);

    /// <summary>The projectiles that went out with <paramref name="tag"/>, in order.</summary>
    public List<Launch> Tagged(string tag) => all.Where(l => l.Tag == tag).ToList();

    private void Fit(SceneObject shot, bool beam)
    {
        // Told of the watch only once on: one in flight already is not counted as going out now.
        shot.AddComponent(new LaunchProbe { Beam = beam }).Watch = this;
        if (beam)
        {
            shot.GetChild(0).AddComponent<StrikeProbe>();
        }
    }

    private static ref Template? TemplateOf(LoadData data, int kind)
    {
        switch (kind)
        {
            case 1: return ref data.bulletMachine;
            case 2: return ref data.bulletCanon;
            case 3: return ref data.bulletFlameGun;
            case 4: return ref data.bulletRocket;
            case 5: return ref data.bulletLaser;
            case 6: return ref data.bulletTesla;
            case 7: return ref data.bulletPlasma;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
