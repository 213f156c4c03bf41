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

    /// <summary>The effects, each made and levelled on a thread of its own where there are cores for it.</summary>
    public static FxClips CreateEffects()
    {
        var voices = Soon(() => ParallelEnumerable.Range(0, HeroSounds.Profiles.Count).AsOrdered()
            .Select(hero => ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(hero))).ToArray());
        var characterSelectedsMade = Soon(() => ClipLevels.As(SoundKinds.Voice, HeroSounds.Selections()));
        var machineShootMade = Soon(() => ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Machine()));
        var canonShootMade = Soon(() => ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Cannon()));
        var laserShootMade = Soon(() => ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Laser()));
        var plasmaShootMade = Soon(() => ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Plasma()));
        var flameShootsMade = Soon(() => ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Flames()));
        var rocketShootsMade = Soon(() => ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Rockets()));
        var teslaShootsMade = Soon(() => ClipLevels.As(SoundKinds.Weapon, WeaponSounds.Tesla()));
        var towerFloorHitsMade = Soon(() => ClipLevels.As(SoundKinds.Hit, TowerSounds.Hits()));
        var towerBreaksMade = Soon(() => ClipLevels.As(SoundKinds.Break, TowerSounds.Breaks()));
        var healingMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.Healing()));
        var shieldUpMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.ShieldUp()));
        var shieldDownMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.ShieldDown()));
        var shieldHitMade = Soon(() => ClipLevels.As(SoundKinds.Hit, PowerSounds.ShieldHit()));
        var iceDownMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.IceDown()));
        var iceUpMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.IceUp()));
        var poisonDownMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.PoisonDown()));
        var poisionUpMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.PoisonUp()));
        var thunderStormMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.Thunder()));
        var tornadoMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.Tornado()));
        var rainOfFiresMade = Soon(() => ClipLevels.As(SoundKinds.Item, PowerSounds.RainOfFire()));
        var towerCharacterDestroyMade = Soon(() => ClipLevels.As(SoundKinds.Jingle, JingleSounds.HeroFalls()));
        var winMade = Soon(() => ClipLevels.As(SoundKinds.Jingle, JingleSounds.Win()));
        var loseMade = Soon(() => ClipLevels.As(SoundKinds.Jingle, JingleSounds.Lose()));
        var showLevelTextMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.LevelText()));
        var showPowerUpMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.PowerUp()));
        var buttonClickMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.Click()));
        var canvasMenuInMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.PanelIn()));
        var canvasMenuOutMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.PanelOut()));
        var showPopupMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.Popup()));
        var buyCashDoneMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.Coins()));
        var addMoreTowerMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.AddTower()));
        var scrollClickedMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.ScrollTick()));
        var giftOpenMade = Soon(() => ClipLevels.As(SoundKinds.Interface, InterfaceSounds.GiftOpen()));
        return new FxClips
        {
            soundTheCharacter = voices.Result[0],
            soundTheWarrior = voices.Result[1],
            soundTheOrc = voices.Result[2],
            soundTheWizards = voices.Result[3],
            soundTheUndead = voices.Result[4],
            soundThePaladins = voices.Result[5],
            characterSelecteds = characterSelectedsMade.Result,
            machineShoot = machineShootMade.Result,
            canonShoot = canonShootMade.Result,
            laserShoot = laserShootMade.Result,
            plasmaShoot = plasmaShootMade.Result,
            flameShoots = flameShootsMade.Result,
            rocketShoots = rocketShootsMade.Result,
            teslaShoots = teslaShootsMade.Result,
            towerFloorHits = towerFloorHitsMade.Result,
            towerBreaks = towerBreaksMade.Result,
            healing = healingMade.Result,
            shieldUp = shieldUpMade.Result,
            shieldDown = shieldDownMade.Result,
            shieldHit = shieldHitMade.Result,
            iceDown = iceDownMade.Result,
            iceUp = iceUpMade.Result,
            poisonDown = poisonDownMade.Result,
            poisionUp = poisionUpMade.Result,
            thunderStorm = thunderStormMade.Result,
            tornado = tornadoMade.Result,
            rainOfFires = rainOfFiresMade.Result,
            towerCharacterDestroy = towerCharacterDestroyMade.Result,
            win = winMade.Result,
            lose = loseMade.Result,
            showLevelText = showLevelTextMade.Result,
            showPowerUp = showPowerUpMade.Result,
            buttonClick = buttonClickMade.Result,
            canvasMenuIn = canvasMenuInMade.Result,
            canvasMenuOut = canvasMenuOutMade.Result,
            showPopup = showPopupMade.Result,
            buyCashDone = buyCashDoneMade.Result,
            addMoreTower = addMoreTowerMade.Result,
            scrollClicked = scrollClickedMade.Result,
            giftOpen = giftOpenMade.Result,
        };

        static Task<T> Soon<T>(Func<T> make) => Task.Run(make);
    }

    public static MusicClips CreateMusic()
    {
        var styles = SongBook.All(SampleRate);
        var tracks = new AudioClip[styles.Length];

        // The loops are independent of each other: one thread each.
        Parallel.For(0, styles.Length, i =>
        {
            var song = Composer.Arrange(styles[i], SampleRate);
            var samples = song.RenderLoop();
            Master(samples);
            var cues = Composer.ArcOf(styles[i]).PhraseStarts().Select(bar => song.SampleAt(bar * song.StepsPerBar)).ToArray();
            tracks[i] = ClipLevels.As(SoundKinds.Music, new AudioClip("music-" + styles[i].Name, SampleRate, samples) { Cues = cues });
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
