using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Game.Contracts;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The page view: one page per viewport, with next and previous buttons, page icons and a line of text per page.
/// In the help its page rules also close the panel (previous on the first page, next on the fourth) or, when the
/// help is the first game's tutorial, start that first battle from the fourth page.
/// </summary>
public sealed class ScrollSnapRect : ScrollSnapBase
{
    /// <summary>The page whose next button ends the help.</summary>
    public const int LastTutorialPage = 3;

    public const float LoadSeconds = 1.5f;

    public SceneObject? backGroundLoadScene;
    public SceneObject? snipper;
    public Text? txtInformationTut;
    public string[] stringInformations = [];

    protected override void OnActivated() => Init();

    protected override int PageWidth(int viewportWidth) => viewportWidth;

    protected override int ContentWidth(int pageCount, int pageWidth) => pageCount * pageWidth;

    protected override int PageX(int index, int pageWidth, int contentWidth) => (index * pageWidth) - (contentWidth / 2) + (pageWidth / 2);

    protected override void OnStart()
    {
        BindButtons();
    }

    protected override void AfterInit()
    {
        if (_showPageSelection)
        {
            SetPageSelection(startingPage);
        }
    }

    public override void NextScreen()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        if (_currentPage == LastTutorialPage)
        {
            var data = Living(LoadData.THIS) ? LoadData.THIS : null;
            if (data is { isClickPlayFirstGame: true })
            {
                var progress = new SavedProgress(Runtime.Prefs);
                if (progress.FirstGame == 0)
                {
                    progress.FirstGame = 1;
                    progress.Save();
                    StartRoutine(WaitLoadScene());
                }
            }
            else
            {
                Object.Parent?.SetActive(false);
            }
        }

        LerpToPage(_currentPage + 1);
    }

    public override void PreviousScreen()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        bool tutorial = Living(LoadData.THIS) && LoadData.THIS!.isClickPlayFirstGame;
        if (_currentPage == 0 && !tutorial)
        {
            Object.Parent?.SetActive(false);
        }

        LerpToPage(_currentPage - 1);
    }

    public override void LerpToPage(int aPageIndex)
    {
        base.LerpToPage(aPageIndex);
        if (txtInformationTut is not null)
        {
            txtInformationTut.Value = _currentPage < stringInformations.Length ? stringInformations[_currentPage] : string.Empty;
        }
    }

    /// <summary>Lights the icon of page <paramref name="aPageIndex"/> and dims the one lit before.</summary>
    public void SetPageSelection(int aPageIndex)
    {
        if (aPageIndex == _previousPageSelectionIndex)
        {
            return;
        }

        if (_previousPageSelectionIndex >= 0 && _previousPageSelectionIndex < _pageSelectionImages.Count)
        {
            Show(_pageSelectionImages[_previousPageSelectionIndex], unselectedPage);
        }

        if (aPageIndex >= 0 && aPageIndex < _pageSelectionImages.Count)
        {
            Show(_pageSelectionImages[aPageIndex], selectedPage);
        }

        _previousPageSelectionIndex = aPageIndex;
    }

    /// <summary>Covers the screen with the loading picture and spinner, then loads the battle.</summary>
    public IEnumerator<Wait> WaitLoadScene()
    {
        if (Living(LoadData.THIS))
        {
            var data = LoadData.THIS!;
            if (backGroundLoadScene is not null && data.randomBackGround >= 0 && data.randomBackGround < backGroundLoadScene.ChildCount)
            {
                backGroundLoadScene.GetChild(data.randomBackGround).SetActive(true);
            }

            data.canTouchOnlyOne = true;
            data.canTouchMultiple = true;
        }

        snipper?.SetActive(true);
        yield return Wait.Seconds(LoadSeconds);
        Runtime.Scenes.LoadScene(SceneNames.MainGame);
    }

    protected override void Dragged() => FollowNearestPage();

    protected override void Snapped() => FollowNearestPage();

    private void FollowNearestPage()
    {
        if (_showPageSelection)
        {
            SetPageSelection(GetNearestPage());
        }
    }

    private static void Show(Image? icon, Engine.Rendering.Sprite? sprite)
    {
        if (icon is null)
        {
            return;
        }

        icon.Sprite = sprite;
        icon.SetNativeSize();
    }
}
