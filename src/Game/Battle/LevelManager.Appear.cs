/*
 * Brings both sides of a battle on stage from the objects LoadData holds. AppearTowerPlayer and
 * AppearTowerEnemy follow the same path: play the appear effects, wait, place and activate the
 * towers while registering their controllers and summing their health, then show the hero on the
 * spawn point above the last tower. UpSlideHealthImage and ShowTextLevel are separate routines for
 * the bars and the caption; none of the four starts another. Controller lists and health totals
 * are only added to here, so they must be cleared before a new battle's routines run.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Game.Contracts;
using Game.Core;
using Game.Towers;

namespace Game.Battle;

/// <summary>The columns, heroes, bars and caption coming in at the start of a battle.</summary>
public sealed partial class LevelManager
{
    /// <summary>The player's tower count as saved, kept to what the column and the spawn points can hold.</summary>
    private int OwnedTowers => Math.Clamp(Runtime.Prefs.GetInt(PrefKeys.NumberTower), 0, LoadData.Slots);

    /// <summary>The player's hero as saved, kept to the six there are.</summary>
    private int PlayerHero => Math.Clamp(Runtime.Prefs.GetInt(PrefKeys.Hero), 0, ChildIndex.HeroAppear - 1);

    /// <summary>
    /// Towers take spawn points 0 to n - 1 and the hero takes point n: with three towers, points 0,
    /// 1 and 2, and the hero on 3. The count is read once, so the effects, the towers and the hero
    /// agree even if the saved value changes during the wait.
    /// </summary>
    public IEnumerator<Wait> AppearTowerPlayer()
    {
        GetAudioOfCharacterPlayer();
        int n = OwnedTowers;
        PlayAppear(animsAppearTowerPlayer, n);
        yield return Wait.Seconds(0.5f);

        // The scene may have been torn down during the wait, and then there is nothing left to
        // place.
        if (!Living(LoadData.THIS))
        {
            yield break;
        }

        var data = LoadData.THIS!;
        for (int i = 0; i < n; i++)
        {
            if (data.towerPlayers[i] is not { } tower)
            {
                continue;
            }

            Place(tower, pointSpawnPlayer, i);
            tower.SetActive(true);
            if (tower.GetComponent<TowerPlayerController>() is { } controller)
            {
                listTowerPlayerControllers.Add(controller);
                controller.towerType = data.towerTypes[i];
            }

            // Counted even for a tower without a controller; an empty slot was skipped above and
            // adds nothing.
            healthPlayer += TowerHealth(data.towerTypes[i]);
        }

        // Set only after the loop, so the battle starts with current health equal to the full
        // total.
        currentHealthPlayer = healthPlayer;

        var container = data.playerCharacter;
        if (container is null)
        {
            yield break;
        }

        Place(container, pointSpawnPlayer, n);
        // Done while the container is still inactive, so the figure comes into view together with
        // it. A null figure only loses its animation; effect and voice still play.
        var figure = ShowHero(container, PlayerHero);
        container.SetActive(true);
        SetAppearEffect(container, true);
        PlayVoice(playerAudioClips);
        figure?.GetComponent<Animator>()?.SetInteger("State", 1);
        yield return Wait.Seconds(1f);

        SetAppearEffect(container, false);
    }

    /// <summary>
    /// Takes about 2.5 seconds: half a second for the tower effects, one with the hero standing
    /// still, and one with its effect, voice and animation. The player's hero gets its effect at
    /// once instead.
    /// </summary>
    public IEnumerator<Wait> AppearTowerEnemy(int currentLevel)
    {
        // Must come first: the tower count, the hero and the tower and gun types of this level are
        // read from fields right after it.
        LoadDataFromLocal(currentLevel);
        GetAudioOfCharacterEnemy();
        PlayAppear(animAppearTowerEnemy, numberEnemyTower);
        yield return Wait.Seconds(0.5f);

        if (!Living(LoadData.THIS))
        {
            yield break;
        }

        var data = LoadData.THIS!;
        for (int i = 0; i < numberEnemyTower; i++)
        {
            if (data.towerEnemys[i] is not { } tower)
            {
                continue;
            }

            Place(tower, pointSpawnEnemy, i);
            LoadData.ShowOnlyGun(tower, gunTypeEnemys[i]);
            data.SetTowerSprites(tower, towerTypeEnemys[i]);
            int health = TowerHealth(towerTypeEnemys[i]);
            if (tower.GetComponent<TowerEnemyController>() is { } controller)
            {
                listTowerEnemyControllers.Add(controller);
                // Each enemy tower carries its own health, besides the share it adds to the side's
                // total below.
                controller.currentHealth = health;
                controller.gunType = gunTypeEnemys[i];
                controller.towerType = towerTypeEnemys[i];
            }

            healthEnemy += health;
            // Activated last, so whatever runs on activation finds gun, sprites, health and types
            // already in place.
            tower.SetActive(true);
        }

        currentHealthEnemy = healthEnemy;

        var container = data.enemysCharacter;
        if (container is null)
        {
            yield break;
        }

        Place(container, pointSpawnEnemy, numberEnemyTower);
        var figure = ShowHero(container, numberHeroChoose);
        container.SetActive(true);
        yield return Wait.Seconds(1f);

        SetAppearEffect(container, true);
        PlayVoice(enemyAudioClips);
        figure?.GetComponent<Animator>()?.SetInteger("State", 1);
        yield return Wait.Seconds(1f);

        SetAppearEffect(container, false);
        // Set only once the entrance is over. If the routine ends early, for want of LoadData or a
        // hero container, the previous value stays.
        typeSkillOfEnemys = HeroItems.ItemOf(numberHeroChoose);
    }

    /// <summary>Fills a bar from empty to full over a second of game time, a physics step at a time.</summary>
    public IEnumerator<Wait> UpSlideHealthImage(Image img)
    {
        float t = 0f;
        do
        {
            t += Runtime.Time.DeltaTime;
            // The step that carries t past 1 is still drawn: 0.99 plus 0.02 gives 1.01, clamped to
            // 1, and only then does the loop end, so the bar finishes exactly full.
            img.FillAmount = Math.Clamp(t, 0f, 1f);
            yield return Wait.PhysicsStep;
        }
        while (t < 1f);
    }

    public IEnumerator<Wait> ShowTextLevel()
    {
        yield return Wait.Seconds(1f);
        FXSounds.THIS?.Play(FXSounds.THIS.showLevelText);
        if (levelText is not null)
        {
            // Shows the saved current level, not the number passed to AppearTowerEnemy. The text
            // is set before the object is activated, so an old caption is not seen.
            levelText.Value = "Level : " + Runtime.Prefs.GetInt(PrefKeys.CurrentLevel).ToString(System.Globalization.CultureInfo.InvariantCulture);
            levelText.Object.SetActive(true);
        }
    }

    /// <summary>
    /// When there is no set for the hero, or no FXSounds, the clips already held are kept.
    /// </summary>
    public void GetAudioOfCharacterPlayer() => playerAudioClips = VoiceSet(Runtime.Prefs.GetInt(PrefKeys.Hero)) ?? playerAudioClips;

    public void GetAudioOfCharacterEnemy() => enemyAudioClips = VoiceSet(numberHeroChoose) ?? enemyAudioClips;

    private static AudioClip[]? VoiceSet(int hero)
    {
        var fx = FXSounds.THIS;
        // The null arm has to stay first, because the arms below it read from fx.
        return hero switch
        {
            _ when fx is null => null,
            0 => fx.soundTheCharacter,
            1 => fx.soundTheWarrior,
            2 => fx.soundTheOrc,
            3 => fx.soundTheWizards,
            4 => fx.soundTheUndead,
            5 => fx.soundThePaladins,
            _ => null,
        };
    }

    /// <summary>
    /// Both sides read the same saved table, so a player's and an enemy's tower of equal level
    /// start with equal health.
    /// </summary>
    private int TowerHealth(int towerLevel) => Runtime.Prefs.GetInt(PrefKeys.Indexed(PrefKeys.TowerHealth, towerLevel));

    /// <summary>Any clip of the set but the first.</summary>
    private void PlayVoice(AudioClip[] clips)
    {
        // A set of one clip stays silent, since leaving out the first leaves nothing to pick.
        if (FXSounds.THIS is { } fx && clips.Length > 1)
        {
            fx.Play(clips[Runtime.Random.Range(1, clips.Length)]);
        }
    }

    /// <summary>
    /// The bound is inclusive on purpose of the hero: callers pass the tower count, so 3 plays
    /// effects 0 to 3, one for each tower and one for the hero's place. A shorter array just plays
    /// fewer.
    /// </summary>
    private static void PlayAppear(Animator[] effects, int last)
    {
        for (int i = 0; i <= last && i < effects.Length; i++)
        {
            effects[i].Play("Appear");
        }
    }

    /// <summary>Stands an object upright and still at a spawn point (the last point for an index past the end).</summary>
    private static void Place(SceneObject target, SceneObject[] points, int index)
    {
        // Without spawn points the object keeps its position, rotation and speed.
        if (points.Length == 0)
        {
            return;
        }

        target.Position = points[Math.Clamp(index, 0, points.Length - 1)].Position;
        target.Rotation = Quaternion.Identity;
        // A body keeps its speed when its object is moved, so without this a reused object would
        // drift off its new place.
        if (target.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    /// <summary>
    /// Children below index HeroAppear are the hero figures, and the child at that index is the
    /// appear effect. An index outside the figures, or a container with too few children, gives
    /// null instead of an exception.
    /// </summary>
    private static SceneObject? HeroFigure(SceneObject? container, int hero) =>
        container is not null && hero >= 0 && hero < Math.Min(ChildIndex.HeroAppear, container.ChildCount) ? container.GetChild(hero) : null;

    /// <summary>Shows one figure, back at the container's place: a figure's body moved it during the last battle.</summary>
    private static SceneObject? ShowHero(SceneObject container, int hero)
    {
        // Does not hide the other figures, so HideHeroes has to run before a different hero is
        // shown, or both would be visible.
        var figure = HeroFigure(container, hero);
        if (figure is not null)
        {
            figure.LocalPosition = Vector3.Zero;
            figure.LocalRotation = Quaternion.Identity;
            if (figure.GetComponent<Rigidbody2D>() is { } body)
            {
                body.Velocity = Vector2.Zero;
            }

            figure.SetActive(true);
        }

        return figure;
    }

    /// <summary>
    /// Touches the figures only and leaves the effect child as it is; a null container ends the
    /// loop before its first pass.
    /// </summary>
    private static void HideHeroes(SceneObject? container)
    {
        for (int i = 0; container is not null && i < Math.Min(ChildIndex.HeroAppear, container.ChildCount); i++)
        {
            container.GetChild(i).SetActive(false);
        }
    }

    private static void SetAppearEffect(SceneObject container, bool shown)
    {
        // A container without the effect child is passed over silently.
        if (container.ChildCount > ChildIndex.HeroAppear)
        {
            container.GetChild(ChildIndex.HeroAppear).SetActive(shown);
        }
    }
}
