/*
 * Holds the finished effect set as public fields whose names and types are themselves the
 * contract. FxClipFields reads them by reflection to take the set apart and rebuild it, and
 * EffectRecipes names them to say which sound fills which field. AssignTo then passes the clips to
 * the player by plain assignment, while FxWiring does the same by looking up the player's field
 * names here. Renaming a field on one side only makes FxWiring throw.
 */
using Engine.Audio;
using Game.Core;

namespace Game.Content.Sounds;

/// <summary>Every effect clip of the game under the name the game's behaviours use for it.</summary>
public sealed class FxClips
{
    /// <summary>
    /// The required keyword binds object initializers only; FxClipFields.From creates the set by
    /// reflection, past that check, and instead returns null unless each field gets clips.
    /// </summary>
    public required AudioClip[] soundTheCharacter, soundTheWarrior, soundTheOrc, soundTheWizards, soundTheUndead, soundThePaladins;
    public required AudioClip[] characterSelecteds;
    /// <summary>
    /// The declared type sets the rule in FxClipFields.From: an AudioClip field takes exactly one
    /// clip, an array field one or more.
    /// </summary>
    public required AudioClip machineShoot, canonShoot, laserShoot, plasmaShoot;
    public required AudioClip[] flameShoots, rocketShoots, teslaShoots;
    public required AudioClip[] towerFloorHits, towerBreaks;
    public required AudioClip healing, shieldUp, shieldDown, shieldHit, iceDown, iceUp, poisonDown, poisionUp;
    public required AudioClip[] thunderStorm;
    public required AudioClip tornado;
    public required AudioClip[] rainOfFires;
    public required AudioClip towerCharacterDestroy, win, lose, showLevelText, showPowerUp, buttonClick;
    public required AudioClip canvasMenuIn, canvasMenuOut, showPopup, buyCashDone, addMoreTower, scrollClicked, giftOpen;

    /// <summary>Hands every clip to the effect player's fields of the same names.</summary>
    public void AssignTo(FXSounds player)
    {
        // Arrays are handed over by reference, so the player and this set share them. A field
        // added above needs its own line here.
        player.soundTheCharacter = soundTheCharacter;
        player.soundTheWarrior = soundTheWarrior;
        player.soundTheOrc = soundTheOrc;
        player.soundTheWizards = soundTheWizards;
        player.soundTheUndead = soundTheUndead;
        player.soundThePaladins = soundThePaladins;
        player.characterSelecteds = characterSelecteds;
        player.machineShoot = machineShoot;
        player.canonShoot = canonShoot;
        player.laserShoot = laserShoot;
        player.plasmaShoot = plasmaShoot;
        player.flameShoots = flameShoots;
        player.rocketShoots = rocketShoots;
        player.teslaShoots = teslaShoots;
        player.towerFloorHits = towerFloorHits;
        player.towerBreaks = towerBreaks;
        player.healing = healing;
        player.shieldUp = shieldUp;
        player.shieldDown = shieldDown;
        player.shieldHit = shieldHit;
        player.iceDown = iceDown;
        player.iceUp = iceUp;
        player.poisonDown = poisonDown;
        player.poisionUp = poisionUp;
        player.thunderStorm = thunderStorm;
        player.tornado = tornado;
        player.rainOfFires = rainOfFires;
        player.towerCharacterDestroy = towerCharacterDestroy;
        player.win = win;
        player.lose = lose;
        player.showLevelText = showLevelText;
        player.showPowerUp = showPowerUp;
        player.buttonClick = buttonClick;
        player.canvasMenuIn = canvasMenuIn;
        player.canvasMenuOut = canvasMenuOut;
        player.showPopup = showPopup;
        player.buyCashDone = buyCashDone;
        player.addMoreTower = addMoreTower;
        player.scrollClicked = scrollClicked;
        player.giftOpen = giftOpen;
    }
}
