using Engine.Scenes;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// On entering the menu scene from a battle, opens the screen the battle was left for: the menu screen by the end
/// screen's menu button, the shop by its shop button. On the first visit the scene shows its main menu as laid out.
/// </summary>
public sealed class MainCanvasController : Component
{
    public SceneObject? backGrounds;
    public SceneObject? mainCanvasPlay;
    public SceneObject? canvasMainMenu;
    public SceneObject? canvasShop;

    protected override void OnStart()
    {
        if (!Living(LoadData.THIS) || LoadData.THIS!.playingGame != 1)
        {
            return;
        }

        mainCanvasPlay?.SetActive(false);
        RandomBackground.Set(backGrounds, true);
        (LoadData.THIS.isMainMenu ? canvasMainMenu : canvasShop)?.SetActive(true);
    }
}
