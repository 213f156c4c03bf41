using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Routines;
using Engine.Scenes;
using Game.Battle;
using Game.Core;

namespace Game.Heroes;

/// <summary>
/// A hero standing on its column: a body that rests on the top tower and falls when the towers under it are gone.
/// Its landing on the ground ends the battle, once, and only while the battle runs.
/// </summary>
public abstract class CharacterController : Component
{
    public const string GroundTag = Contracts.ObjectTags.Finish;

    /// <summary>Stone debris, whatever the hero stood on.</summary>
    private const int LandingDebris = 1;

    public Rigidbody2D? m_rigidbody2D;
    public bool winGame;
    public bool isDead;

    protected static LevelManager? Battle => Living(LevelManager.THIS) ? LevelManager.THIS : null;

    protected override void OnActivated() => isDead = false;

    protected override void OnStart() => m_rigidbody2D = GetComponent<Rigidbody2D>();

    protected override void OnCollisionBegin(Collision2D collision)
    {
        if (collision.OtherObject.Tag != GroundTag || Battle is not { gameState: GameState.PLAY } battle || isDead)
        {
            return;
        }

        isDead = true;
        StartRoutine(EndRoutine(battle, collision));
    }

    /// <summary>This side's end routine, started by the landing.</summary>
    protected abstract IEnumerator<Wait> EndRoutine(LevelManager battle, Collision2D collision);

    /// <summary>The battle's result by this landing, and what goes with it at that moment.</summary>
    protected abstract void Decide(LevelManager battle);

    /// <summary>
    /// The ending both sides share: debris where the hero came down, the column base's flash, the result; then the
    /// enemy hero's voice, and after it the closing sound and the end screen.
    /// </summary>
    protected IEnumerator<Wait> EndBattle(LevelManager battle, Collision2D collision, Animator[] columnBase, AudioClip? closing)
    {
        ThrowDebris(collision);
        PlayAppear(columnBase);
        Decide(battle);
        yield return Wait.Seconds(0.3f);

        PlayEnemyVoice(battle);
        yield return Wait.Seconds(0.5f);

        FXSounds.THIS?.Play(closing);
        battle.canvasEndGame?.SetActive(true);
        Object.SetActive(false);
    }

    /// <summary>A burst of debris a unit above where the hero came down.</summary>
    private static void ThrowDebris(Collision2D collision)
    {
        if (!Living(LoadData.THIS) || LoadData.THIS!.GetobjectPoolingBreakEffect(LandingDebris) is not { } debris)
        {
            return;
        }

        debris.Position = new Vector3(collision.Point.X, collision.Point.Y + 1f, 0f);
        debris.SetActive(true);
    }

    /// <summary>The enemy hero's first voice clip, which both endings play.</summary>
    private static void PlayEnemyVoice(LevelManager battle)
    {
        if (battle.enemyAudioClips.Length > 0)
        {
            FXSounds.THIS?.Play(battle.enemyAudioClips[0]);
        }
    }

    private static void PlayAppear(Animator[] effects)
    {
        if (effects.Length > 0)
        {
            effects[0].Play("Appear");
        }
    }
}
