using Engine.Scenes;

namespace Game.Tests.Weapons;

/// <summary>Put on a pooled projectile: every time it is switched on, it enters the watch's list.</summary>
internal sealed class LaunchProbe : Component
{
    public Launches? Watch { get; set; }

    /// <summary>The projectile's current flight; null before the watch saw it go out.</summary>
    public Launch? Current { get; private set; }

    /// <summary>Beams carry their tag on the hit zone, child 0; every other projectile on itself.</summary>
    public bool Beam { get; set; }

    protected override void OnActivated()
    {
        string tag = Beam ? Object.GetChild(0).Tag : Object.Tag;
        Current = new Launch(Runtime.Time.Time, tag);
        Watch?.Add(Current);
    }

    protected override void OnDeactivated()
    {
        if (Current is { } launch)
        {
            launch.Over = true;
        }
    }
}
