namespace Game.Content.Interface;

/// <summary>What the shop and the hero selection call things and say about them.</summary>
public static class ShopTexts
{
    /// <summary>The gun kinds, machine gun to plasma gun.</summary>
    public static IReadOnlyList<string> GunNames { get; } =
    [
        "Machine gun", "Cannon", "Flame gun", "Rocket launcher", "Laser", "Tesla coil", "Plasma gun",
    ];

    public static IReadOnlyList<string> GunInformations { get; } =
    [
        "Two quick bullets, again and again",
        "A heavy ball thrown on an arc",
        "A gout of fire at close range",
        "A rocket that finds its target",
        "A beam straight to the target",
        "A bolt of lightning to the target",
        "A slow, crushing bolt of plasma",
    ];

    /// <summary>The tower levels, wood to gold.</summary>
    public static IReadOnlyList<string> TowerNames { get; } =
    [
        "Wood tower", "Stone tower", "Metal tower", "Semi-gold tower", "Gold tower",
    ];

    public const string TowerHint = "Tap one of your towers, then raise it below";

    /// <summary>The power items in the order the shop shows them.</summary>
    public static IReadOnlyList<string> ItemNames { get; } =
    [
        "Healing", "Shield", "Ice", "Poison", "Thunderstorm", "Tornado", "Rain of fire",
    ];

    public static IReadOnlyList<string> ItemInformations { get; } =
    [
        "Heals one of your towers by 50 for every level of its gun. Every hero has it.",
        "Nothing harms one of your towers for 6 seconds. Every hero has it.",
        "Freezes an enemy gun for 6 seconds. The knight's and the warrior's power.",
        "Stops an enemy gun and hurts its tower three times. The lich's power.",
        "Lightning strikes an enemy tower three times. The paladin's power.",
        "A whirlwind hits every enemy tower three times. The wizard's power.",
        "Three fireballs fall on an enemy tower. The orc's power.",
    ];

    /// <summary>The heroes' names, above their callings.</summary>
    public static IReadOnlyList<string> HeroNames { get; } =
    [
        "Sir Aldric", "Brakka", "Ugrash", "Old Merrow", "Vessa", "Dame Elin",
    ];

    public static IReadOnlyList<string> HeroCallings { get; } =
    [
        "Knight of ice", "Warrior of ice", "Orc of fire", "Wizard of winds", "Lich of poison", "Paladin of thunder",
    ];
}
