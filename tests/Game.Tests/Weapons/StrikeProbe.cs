using Engine.Scenes;

namespace Game.Tests.Weapons;

/// <summary>
/// Put on a beam's hit zone: a tower that takes the beam switches the zone off by itself, while the beam's end
/// switches off the beam around it. Only the first is a strike.
/// </summary>
internal sealed class StrikeProbe : Component
{
    protected override void OnDeactivated()
    {
        if (!Object.ActiveSelf && Object.Parent?.GetComponent<LaunchProbe>()?.Current is { Over: false } launch)
        {
            launch.Strikes++;
        }
    }
}
