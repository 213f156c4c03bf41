using Engine.Scenes;
using Game.Core;

namespace Game.Shop;

/// <summary>The shop's screen in the menu scene; its back button returns to the play menu.</summary>
public sealed class ShopScreen : Component
{
    public SceneObject? canvasChoosePlay;

    private bool leaving;

    protected override void OnActivated()
    {
        leaving = false;
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
    }

    public void BackClicked()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuOut);
        canvasChoosePlay?.SetActive(true);
        Object.SetActive(false);
    }
}
