using Engine.Audio;
using Engine.Scenes;

namespace Game.Core;

/// <summary>The one source of short effects and every effect clip under its fixed name; effects play as overlapping one-shots.</summary>
public sealed class FXSounds : Component
{
    public static FXSounds? THIS;

    public AudioSource? fxSound;

    public AudioClip[] soundTheCharacter = [], soundTheWarrior = [], soundTheOrc = [], soundTheWizards = [], soundTheUndead = [], soundThePaladins = [];
    public AudioClip[] characterSelecteds = [];
    public AudioClip? machineShoot, canonShoot, laserShoot, plasmaShoot;
    public AudioClip[] flameShoots = [], rocketShoots = [], teslaShoots = [];
    public AudioClip[] towerFloorHits = [], towerBreaks = [];
    public AudioClip? healing, shieldUp, shieldDown, shieldHit, iceDown, iceUp, poisonDown, poisionUp;
    public AudioClip[] thunderStorm = [];
    public AudioClip? tornado;
    public AudioClip[] rainOfFires = [];
    public AudioClip? towerCharacterDestroy, win, lose, showLevelText, showPowerUp, buttonClick;
    public AudioClip? canvasMenuIn, canvasMenuOut, showPopup, buyCashDone, addMoreTower, scrollClicked;

    /// <summary>A daily gift's box opening.</summary>
    public AudioClip? giftOpen;

    protected override void OnCreated()
    {
        if (Living(THIS))
        {
            return;
        }

        THIS = this;
        fxSound = GetComponent<AudioSource>();
    }

    protected override void OnStart()
    {
        if (ReferenceEquals(THIS, this) && fxSound is not null)
        {
            fxSound.Volume = new SavedProgress(Runtime.Prefs).SoundOn ? 1f : 0f;
        }
    }

    /// <summary>Plays a clip once over whatever else is playing.</summary>
    public void Play(AudioClip? clip) => fxSound?.PlayOneShot(clip);

    /// <summary>Plays a random entry of a clip set.</summary>
    public void PlayRandom(AudioClip[] clips)
    {
        if (clips.Length > 0)
        {
            Play(clips[Runtime.Random.Range(0, clips.Length)]);
        }
    }
}
