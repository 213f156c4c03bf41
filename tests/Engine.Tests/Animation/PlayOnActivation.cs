using Engine.Animation;
using Engine.Scenes;

namespace Engine.Tests.Animation;

/// <summary>Plays a state on another animator when its own object activates, as a tower does with its gun.</summary>
internal sealed class PlayOnActivation : Component
{
    private bool played;

    public Animator? Target { get; set; }

    public string State { get; set; } = "";

    /// <summary>Switches its own object off again right after playing, the first time only.</summary>
    public bool SwitchOffOnce { get; set; }

    protected internal override void OnActivated()
    {
        if (played)
        {
            return;
        }

        played = true;
        Target!.Play(State);
        if (SwitchOffOnce)
        {
            Object.SetActive(false);
        }
    }
}
