using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// Makes every sound of the game at start-up: the effects and the music loops, always the same samples
/// for the same build, at 22050 Hz mono. The per-sample loops are marked for full optimisation at once:
/// they run only during start-up, before tiered compilation would get round to them.
/// </summary>
public sealed class SoundBank
{
    public const int SampleRate = 22050;

    private SoundBank(FxClips fx, MusicClips music)
    {
        Fx = fx;
        Music = music;
    }

    public FxClips Fx { get; }

    public MusicClips Music { get; }

    public static SoundBank Create() => new(CreateEffects(), CreateMusic());

    /// <summary>A bank of effects and music made apart (start-up makes them on different threads).</summary>
    public static SoundBank Of(FxClips fx, MusicClips music) => new(fx, music);

    /// <summary>The effects; the heavier ones each on a thread of their own, the quick ones on this one meanwhile.</summary>
    public static FxClips CreateEffects()
    {
        var voices = Task.Run(() => ParallelEnumerable.Range(0, HeroSounds.Profiles.Length).AsOrdered().Select(HeroSounds.Voices).ToArray());
        var selections = Task.Run(HeroSounds.Selections);
        var breaks = Task.Run(TowerSounds.Breaks);
        var win = Task.Run(JingleSounds.Win);
        var lose = Task.Run(JingleSounds.Lose);
        return Effects(voices, selections, breaks, win, lose);
    }

    private static FxClips Effects(Task<AudioClip[][]> voices, Task<AudioClip[]> selections, Task<AudioClip[]> breaks, Task<AudioClip> win, Task<AudioClip> lose) => new()
    {
        machineShoot = WeaponSounds.Machine(),
        canonShoot = WeaponSounds.Cannon(),
        laserShoot = WeaponSounds.Laser(),
        plasmaShoot = WeaponSounds.Plasma(),
        flameShoots = WeaponSounds.Flames(),
        rocketShoots = WeaponSounds.Rockets(),
        teslaShoots = WeaponSounds.Tesla(),
        towerFloorHits = TowerSounds.Hits(),
        healing = PowerSounds.Healing(),
        shieldUp = PowerSounds.ShieldUp(),
        shieldDown = PowerSounds.ShieldDown(),
        shieldHit = PowerSounds.ShieldHit(),
        iceDown = PowerSounds.IceDown(),
        iceUp = PowerSounds.IceUp(),
        poisonDown = PowerSounds.PoisonDown(),
        poisionUp = PowerSounds.PoisonUp(),
        thunderStorm = PowerSounds.Thunder(),
        tornado = PowerSounds.Tornado(),
        rainOfFires = PowerSounds.RainOfFire(),
        towerCharacterDestroy = JingleSounds.HeroFalls(),
        showLevelText = InterfaceSounds.LevelText(),
        showPowerUp = InterfaceSounds.PowerUp(),
        buttonClick = InterfaceSounds.Click(),
        canvasMenuIn = InterfaceSounds.PanelIn(),
        canvasMenuOut = InterfaceSounds.PanelOut(),
        showPopup = InterfaceSounds.Popup(),
        buyCashDone = InterfaceSounds.Coins(),
        addMoreTower = InterfaceSounds.AddTower(),
        scrollClicked = InterfaceSounds.ScrollTick(),
        towerBreaks = breaks.Result,
        win = win.Result,
        lose = lose.Result,
        characterSelecteds = selections.Result,
        soundTheCharacter = voices.Result[0],
        soundTheWarrior = voices.Result[1],
        soundTheOrc = voices.Result[2],
        soundTheWizards = voices.Result[3],
        soundTheUndead = voices.Result[4],
        soundThePaladins = voices.Result[5],
    };

    public static MusicClips CreateMusic()
    {
        var styles = SongBook.All(SampleRate);
        var tracks = new AudioClip[styles.Length];

        // The loops are independent of each other: one thread each.
        Parallel.For(0, styles.Length, i =>
        {
            var samples = Composer.Arrange(styles[i], SampleRate).RenderLoop();
            Master(samples);
            tracks[i] = new AudioClip("music-" + styles[i].Name, SampleRate, samples);
        });

        return new MusicClips(tracks, styles);
    }

    /// <summary>Levels a loop. Everything here is per sample or a plain average, so the seam stays whole.</summary>
    private static void Master(float[] samples)
    {
        Mix.SubtractMean(samples);
        Mix.Normalize(samples, 1.2f);
        Mix.Limit(samples, 0.85f);
    }
}
