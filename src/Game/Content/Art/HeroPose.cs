namespace Game.Content.Art;

/// <summary>The frames each hero is drawn in.</summary>
public enum HeroPose
{
    Idle,

    /// <summary>Using an item or power: arm thrown forward, a glow at the hand.</summary>
    Casting,

    /// <summary>Cheering while the guns fire: arms up, a little jump.</summary>
    Cheering,

    /// <summary>Knocked back by a hit.</summary>
    Hurt,
}
