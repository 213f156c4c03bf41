namespace Game.Towers;

/// <summary>The gun animation states by gun kind, "Idle1" to "Idle7" and "Shoot1" to "Shoot7", made once.</summary>
public static class GunStates
{
    public const int Kinds = 7;

    private static readonly string[] IdleNames = Names("Idle");
    private static readonly string[] ShootNames = Names("Shoot");

    public static string Idle(int gunType) => IdleNames[gunType];

    public static string Shoot(int gunType) => ShootNames[gunType];

    private static string[] Names(string prefix) =>
        Enumerable.Range(0, Kinds + 1).Select(kind => prefix + kind.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
}
