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

    public static FxClips CreateEffects() => new()
    {
        soundTheCharacter = HeroSounds.Voices(0),
        soundTheWarrior = HeroSounds.Voices(1),
        soundTheOrc = HeroSounds.Voices(2),
        soundTheWizards = HeroSounds.Voices(3),
        soundTheUndead = HeroSounds.Voices(4),
        soundThePaladins = HeroSounds.Voices(5),
        characterSelecteds = HeroSounds.Selections(),
        machineShoot = WeaponSounds.Machine(),
        canonShoot = WeaponSounds.Cannon(),
        laserShoot = WeaponSounds.Laser(),
        plasmaShoot = WeaponSounds.Plasma(),
        flameShoots = WeaponSounds.Flames(),
        rocketShoots = WeaponSounds.Rockets(),
        teslaShoots = WeaponSounds.Tesla(),
        towerFloorHits = TowerSounds.Hits(),
        towerBreaks = TowerSounds.Breaks(),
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
        win = JingleSounds.Win(),
        lose = JingleSounds.Lose(),
        showLevelText = InterfaceSounds.LevelText(),
        showPowerUp = InterfaceSounds.PowerUp(),
        buttonClick = InterfaceSounds.Click(),
        canvasMenuIn = InterfaceSounds.PanelIn(),
        canvasMenuOut = InterfaceSounds.PanelOut(),
        showPopup = InterfaceSounds.Popup(),
        buyCashDone = InterfaceSounds.Coins(),
        addMoreTower = InterfaceSounds.AddTower(),
        scrollClicked = InterfaceSounds.ScrollTick(),
        giftOpen = InterfaceSounds.GiftOpen(),
    };

    public static MusicClips CreateMusic()
    {
        var styles = SongBook.All(SampleRate);
        var tracks = new AudioClip[styles.Length];
        for (int i = 0; i < styles.Length; i++)
        {
            var samples = Composer.Arrange(styles[i], SampleRate).RenderLoop();
            Master(samples);
            tracks[i] = new AudioClip("music-" + styles[i].Name, SampleRate, samples);
        }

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
