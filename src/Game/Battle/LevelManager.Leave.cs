using Engine.Animation;
using Engine.Routines;
using Engine.Scenes;
using Game.Contracts;
using Game.Core;

namespace Game.Battle;

/// <summary>Pausing, resuming and leaving the battle for the next scene.</summary>
public sealed partial class LevelManager
{
    public const string BattleScene = Contracts.SceneNames.MainGame;
    public const string MenuScene = Contracts.SceneNames.Begin;
    public const string EndGameInState = Contracts.PanelStates.EndGameIn;
    public const string EndGameOutState = Contracts.PanelStates.EndGameOut;

    /// <summary>Seconds the columns take to go before the next scene is loaded.</summary>
    private const float LeaveSeconds = 1f;

    public void PauseGame()
    {
        if (buttonPauseCLicked || gameState != GameState.PLAY)
        {
            return;
        }

        PlayEffect(FXSounds.THIS?.buttonClick);
        PlayEffect(FXSounds.THIS?.canvasMenuIn);
        buttonPauseCLicked = true;
        gameState = GameState.PAUSE;
        Runtime.Time.TimeScale = 0f;
        if (canvasEndGame is not null)
        {
            // Paused again while the panel was still closing: bring it back rather than let it close on a paused game.
            bool closing = canvasEndGame.ActiveSelf;
            canvasEndGame.SetActive(true);
            if (closing)
            {
                canvasEndGameAnim?.Play(EndGameInState);
            }
        }
    }

    public void ResumeClicked()
    {
        PlayEffect(FXSounds.THIS?.buttonClick);
        PlayEffect(FXSounds.THIS?.canvasMenuOut);
        buttonPauseCLicked = false;
        canvasEndGameAnim?.Play(EndGameOutState);
        Runtime.Time.TimeScale = 1f;
        gameState = GameState.PLAY;
    }

    public void TrainsitionScene(bool isLoadMainScene)
    {
        if (BeginLeaving())
        {
            StartRoutine(ResetTowerToDefault(isLoadMainScene));
        }
    }

    public void LoadMainMenuOrLoadShop(bool isLoadMainMenu)
    {
        if (!BeginLeaving())
        {
            return;
        }

        if (Living(LoadData.THIS))
        {
            LoadData.THIS!.isMainMenu = isLoadMainMenu;
        }

        StartRoutine(ResetTowerToDefault(false));
    }

    public IEnumerator<Wait> ResetTowerToDefault(bool loadMainScene)
    {
        Musics.THIS?.musicAudioSource?.Stop();
        var data = Living(LoadData.THIS) ? LoadData.THIS : null;

        // The cover goes up first: nothing of the battle may be seen going away, not even for a frame.
        if (data is not null)
        {
            ShowOnlyChild(backGroundLoadScene, data.randomBackGround);
            snipper?.SetActive(true);
            data.randomBackGround = Runtime.Random.Range(0, 3);
        }

        if (data is not null)
        {
            HideColumn(data.parentPlayer, animsAppearTowerPlayer);
            for (int i = 0; i < OwnedTowers; i++)
            {
                PutAway(data.towerPlayers[i]);
            }

            HideColumn(data.parentEnemy, animAppearTowerEnemy);
            for (int i = 0; i < numberEnemyTower; i++)
            {
                PutAway(data.towerEnemys[i]);
            }

            data.playerCharacter?.SetActive(false);
            data.listTowerPlayerChoosed.Clear();
        }

        canvasEndGameAnim?.Play(EndGameOutState);
        Runtime.Time.TimeScale = 1f;
        yield return Wait.Seconds(LeaveSeconds);

        SetActiveChildrenInOtherParent();
        Musics.THIS?.PlayTrack(0);
        Runtime.Scenes.LoadScene(loadMainScene ? BattleScene : MenuScene);
        if (data is not null)
        {
            data.canTouchOnlyOne = false;
            data.canTouchMultiple = loadMainScene;
        }
    }

    /// <summary>Deactivates every child of the registry's pool parent, which returns every pooled object.</summary>
    public void SetActiveChildrenInOtherParent()
    {
        var parent = Living(LoadData.THIS) ? LoadData.THIS!.parentOther : null;
        for (int i = 0; parent is not null && i < parent.ChildCount; i++)
        {
            parent.GetChild(i).SetActive(false);
        }
    }

    /// <summary>The first press of a leave button starts the change and blocks pausing; any later press is ignored.</summary>
    private bool BeginLeaving()
    {
        if (isClick)
        {
            return false;
        }

        PlayEffect(FXSounds.THIS?.buttonClick);
        buttonPauseCLicked = true;
        isClick = true;
        return true;
    }

    /// <summary>Hides the standing towers and hero of a column, with an appear effect where each stood.</summary>
    private static void HideColumn(SceneObject? parent, Animator[] effects)
    {
        int count = 0;
        for (int i = 0; parent is not null && i < Math.Min(SpawnPoints, parent.ChildCount); i++)
        {
            var child = parent.GetChild(i);
            if (child.ActiveSelf)
            {
                child.SetActive(false);
                count++;
            }
        }

        PlayAppear(effects, count - 1);
    }

    private static void PutAway(SceneObject? tower)
    {
        if (tower is null)
        {
            return;
        }

        if (tower.ChildCount > ChildIndex.TowerMarker)
        {
            tower.GetChild(ChildIndex.TowerMarker).SetActive(false);
        }

        tower.SetActive(false);
    }

    private static void PlayEffect(Engine.Audio.AudioClip? clip) => FXSounds.THIS?.Play(clip);
}
