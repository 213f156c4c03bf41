/*
 * Pairs each FxClips field name with deferred work that synthesizes its clips and levels them for
 * their kind. Building All makes no sound: the synthesis sits in each recipe's Make, to be run
 * later. The results, one array per recipe, then go to Assemble, which keys them by name and lets
 * FxClipFields.From fill the set. The hero recipes take their names from HeroFields by index, so
 * that list must match HeroSounds.Profiles in order and length. A new public field in FxClips
 * needs a recipe here, or Assemble throws.
 */
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// How each effect of <see cref="FxClips"/> is made, under its field's name: independent pieces of work, so start-up
/// can spread them over the cores with everything else it makes, the longest first.
/// </summary>
internal static class EffectRecipes
{
    /// <summary>Every recipe; <see cref="EffectRecipe.Weight"/> is a rough cost, for ordering.</summary>
    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        .. Enumerable.Range(0, HeroSounds.Profiles.Count).Select(hero => new EffectRecipe(HeroFields[hero], 3, () => ClipLevels.As(SoundKinds.Voice, HeroSounds.Voices(hero)))),
        Effect(nameof(FxClips.characterSelecteds), SoundKinds.Voice, () => HeroSounds.Selections()),
        Effect(nameof(FxClips.machineShoot), SoundKinds.Weapon, () => WeaponSounds.Machine()),
        Effect(nameof(FxClips.canonShoot), SoundKinds.Weapon, () => WeaponSounds.Cannon()),
        Effect(nameof(FxClips.laserShoot), SoundKinds.Weapon, () => WeaponSounds.Laser()),
        Effect(nameof(FxClips.plasmaShoot), SoundKinds.Weapon, () => WeaponSounds.Plasma()),
        Effect(nameof(FxClips.flameShoots), SoundKinds.Weapon, () => WeaponSounds.Flames()),
        Effect(nameof(FxClips.rocketShoots), SoundKinds.Weapon, () => WeaponSounds.Rockets()),
        Effect(nameof(FxClips.teslaShoots), SoundKinds.Weapon, () => WeaponSounds.Tesla()),
        Effect(nameof(FxClips.towerFloorHits), SoundKinds.Hit, () => TowerSounds.Hits()),
        Effect(nameof(FxClips.towerBreaks), SoundKinds.Break, () => TowerSounds.Breaks()),
        Effect(nameof(FxClips.healing), SoundKinds.Item, () => PowerSounds.Healing()),
        Effect(nameof(FxClips.shieldUp), SoundKinds.Item, () => PowerSounds.ShieldUp()),
        Effect(nameof(FxClips.shieldDown), SoundKinds.Item, () => PowerSounds.ShieldDown()),
        Effect(nameof(FxClips.shieldHit), SoundKinds.Hit, () => PowerSounds.ShieldHit()),
        Effect(nameof(FxClips.iceDown), SoundKinds.Item, () => PowerSounds.IceDown()),
        Effect(nameof(FxClips.iceUp), SoundKinds.Item, () => PowerSounds.IceUp()),
        Effect(nameof(FxClips.poisonDown), SoundKinds.Item, () => PowerSounds.PoisonDown()),
        Effect(nameof(FxClips.poisionUp), SoundKinds.Item, () => PowerSounds.PoisonUp()),
        Effect(nameof(FxClips.thunderStorm), SoundKinds.Item, () => PowerSounds.Thunder()),
        Effect(nameof(FxClips.tornado), SoundKinds.Item, () => PowerSounds.Tornado()),
        Effect(nameof(FxClips.rainOfFires), SoundKinds.Item, () => PowerSounds.RainOfFire()),
        Effect(nameof(FxClips.towerCharacterDestroy), SoundKinds.Jingle, () => JingleSounds.HeroFalls()),
        Effect(nameof(FxClips.win), SoundKinds.Jingle, () => JingleSounds.Win()),
        Effect(nameof(FxClips.lose), SoundKinds.Jingle, () => JingleSounds.Lose()),
        Effect(nameof(FxClips.showLevelText), SoundKinds.Interface, () => InterfaceSounds.LevelText()),
        Effect(nameof(FxClips.showPowerUp), SoundKinds.Interface, () => InterfaceSounds.PowerUp()),
        Effect(nameof(FxClips.buttonClick), SoundKinds.Interface, () => InterfaceSounds.Click()),
        Effect(nameof(FxClips.canvasMenuIn), SoundKinds.Interface, () => InterfaceSounds.PanelIn()),
        Effect(nameof(FxClips.canvasMenuOut), SoundKinds.Interface, () => InterfaceSounds.PanelOut()),
        Effect(nameof(FxClips.showPopup), SoundKinds.Interface, () => InterfaceSounds.Popup()),
        Effect(nameof(FxClips.buyCashDone), SoundKinds.Interface, () => InterfaceSounds.Coins()),
        Effect(nameof(FxClips.addMoreTower), SoundKinds.Interface, () => InterfaceSounds.AddTower()),
        Effect(nameof(FxClips.scrollClicked), SoundKinds.Interface, () => InterfaceSounds.ScrollTick()),
        Effect(nameof(FxClips.giftOpen), SoundKinds.Interface, () => InterfaceSounds.GiftOpen()),
    ];

    /// <summary>The voice fields in the order of the heroes.</summary>
    private static string[] HeroFields =>
    [
        nameof(FxClips.soundTheCharacter), nameof(FxClips.soundTheWarrior), nameof(FxClips.soundTheOrc),
        nameof(FxClips.soundTheWizards), nameof(FxClips.soundTheUndead), nameof(FxClips.soundThePaladins),
    ];

    /// <summary>The set from what each recipe made, in the order of <see cref="All"/>.</summary>
    public static FxClips Assemble(IReadOnlyList<AudioClip[]> made)
    {
        // Names are matched by exact characters, as both sides come from the identifiers of the
        // FxClips fields themselves.
        var byName = new Dictionary<string, AudioClip[]>(StringComparer.Ordinal);
        // Position is the only link between a result and its recipe, so work finished out of order
        // must still be stored at its recipe's index. A list shorter than All fails on the index
        // here.
        for (int i = 0; i < All.Count; i++)
        {
            // The indexer overwrites, so if two recipes had the same name the later one's clips
            // would win without an error.
            byName[All[i].Name] = made[i];
        }

        // An unknown name yields null, which From answers with null for the whole set. It does the
        // same for an empty array, or for anything but one clip in a single-clip field, so this
        // exception covers a wrong count as well as a missing recipe.
        return FxClipFields.From(name => byName.GetValueOrDefault(name)) ?? throw new InvalidOperationException("an effect has no recipe");
    }

    /// <summary>
    /// For fields holding a single clip: the levelled clip is wrapped in an array of one, so all
    /// recipes return the same type and From finds the count of one it demands.
    /// </summary>
    private static EffectRecipe Effect(string name, SoundCategory kind, Func<AudioClip> make) => new(name, 1, () => [ClipLevels.As(kind, make())]);

    /// <summary>
    /// For fields holding a group. The compiler picks between the two overloads by what the lambda
    /// returns, so a sound method changed from one clip to an array switches here by itself, but
    /// its FxClips field must then change type too.
    /// </summary>
    private static EffectRecipe Effect(string name, SoundCategory kind, Func<AudioClip[]> make) => new(name, 1, () => ClipLevels.As(kind, make()));
}
