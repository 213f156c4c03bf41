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
        soundTheCharacter = ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(0)),
        soundTheWarrior = ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(1)),
        soundTheOrc = ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(2)),
        soundTheWizards = ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(3)),
        soundTheUndead = ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(4)),
        soundThePaladins = ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(5)),
        characterSelecteds = ClipLevels.As(SoundKinds.Voice, HeroSounds.Selections()),
        machineShoot = ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Machine()),
        canonShoot = ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Cannon()),
        laserShoot = ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Laser()),
        plasmaShoot = ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Plasma()),
        flameShoots = ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Flames()),
        rocketShoots = ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Rockets()),
        teslaShoots = ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Tesla()),
        towerFloorHits = ClipLevels.As(SoundKinds.Hit, TowerSounds.Hits()),
        towerBreaks = ClipLevels.As(SoundKinds.Break, TowerSounds.Breaks()),
        healing = ClipLevels.As(SoundKinds.Item, PowerSounds.Healing()),
        shieldUp = ClipLevels.As(SoundKinds.Item, PowerSounds.ShieldUp()),
        shieldDown = ClipLevels.As(SoundKinds.Item, PowerSounds.ShieldDown()),
        shieldHit = ClipLevels.As(SoundKinds.Hit, PowerSounds.ShieldHit()),
        iceDown = ClipLevels.As(SoundKinds.Item, PowerSounds.IceDown()),
        iceUp = ClipLevels.As(SoundKinds.Item, PowerSounds.IceUp()),
        poisonDown = ClipLevels.As(SoundKinds.Item, PowerSounds.PoisonDown()),
        poisionUp = ClipLevels.As(SoundKinds.Item, PowerSounds.PoisonUp()),
        thunderStorm = ClipLevels.As(SoundKinds.Item, PowerSounds.Thunder()),
        tornado = ClipLevels.As(SoundKinds.Item, PowerSounds.Tornado()),
        rainOfFires = ClipLevels.As(SoundKinds.Item, PowerSounds.RainOfFire()),
        towerCharacterDestroy = ClipLevels.As(SoundKinds.Jingle, JingleSounds.HeroFalls()),
        win = ClipLevels.As(SoundKinds.Jingle, JingleSounds.Win()),
        lose = ClipLevels.As(SoundKinds.Jingle, JingleSounds.Lose()),
        showLevelText = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.LevelText()),
        showPowerUp = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.PowerUp()),
        buttonClick = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.Click()),
        canvasMenuIn = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.PanelIn()),
        canvasMenuOut = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.PanelOut()),
        showPopup = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.Popup()),
        buyCashDone = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.Coins()),
        addMoreTower = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.AddTower()),
        scrollClicked = ClipLevels.As(SoundKinds.Interface, InterfaceSounds.ScrollTick()),
    };

    public static MusicClips CreateMusic()
    {
        var styles = SongBook.All(SampleRate);
        var tracks = new AudioClip[styles.Length];
        for (int i = 0; i < styles.Length; i++)
        {
            var song = Composer.Arrange(styles[i], SampleRate);
            var samples = song.RenderLoop();
            Master(samples);
            var cues = Composer.ArcOf(styles[i]).PhraseStarts().Select(bar => song.SampleAt(bar * song.StepsPerBar)).ToArray();
            tracks[i] = ClipLevels.As(SoundKinds.Music, new AudioClip("music-" + styles[i].Name, SampleRate, samples) { Cues = cues });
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
