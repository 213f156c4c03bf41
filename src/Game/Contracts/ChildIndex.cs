namespace Game.Contracts;

/// <summary>Children that behaviours reach by index rather than by name.</summary>
public static class ChildIndex
{
    /// <summary>A tower's children 0 to 7 are its gun slots by gun kind (0 none); child 8 is its selection marker.</summary>
    public const int TowerMarker = 8;

    /// <summary>A hero container's children 0 to 5 are the heroes; child 6 is the appear effect.</summary>
    public const int HeroAppear = 6;
}
