using Engine.Scenes;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// The help: a page view of the tutorial's pages. It opens on the first page, and closing it, whichever screen opened
/// it, always returns to the main menu. Its page view's rules close it.
/// </summary>
public sealed class HelpPanelController : Component
{
    public SceneObject? backGround;
    public SceneObject? mainCanvasPlay;

    protected override void OnActivated()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
        if (Object.GetComponentInChildren<ScrollSnapRect>(includeInactive: true) is { } pages)
        {
            pages._currentPage = 0;
            pages.txtInformationTut?.Value = pages.stringInformations.Length > 0 ? pages.stringInformations[0] : string.Empty;
        }
    }

    protected override void OnDeactivated()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuOut);
        if (backGround is not null)
        {
            RandomBackground.Set(backGround, false);
        }

        mainCanvasPlay?.SetActive(true);
    }
}
