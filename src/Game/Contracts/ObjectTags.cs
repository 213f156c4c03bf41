namespace Game.Contracts;

/// <summary>Tags that behaviours look for on content's objects (the projectiles' own tags live with the projectiles).</summary>
public static class ObjectTags
{
    /// <summary>The ground a falling hero lands on.</summary>
    public const string Finish = "Finish";

    public const string MainCamera = "MainCamera";
}
