using Engine.Scenes;
using Game.Core;

namespace Game.Screens;

/// <summary>The credits, opened from the settings; closing them brings the settings back.</summary>
public sealed class CreditController : Component
{
    public SceneObject? canvasSetting;

    public void ClosePanel()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        FXSounds.THIS?.Play(FXSounds.THIS.canvasMenuIn);
        canvasSetting?.SetActive(true);
        Object.SetActive(false);
    }
}
