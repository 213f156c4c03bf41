using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>What sets one hero apart: colours, head, body and weapon, how broad they are, and the banner on the back of an enemy.</summary>
internal sealed record HeroLook(
    HeadStyle Head,
    BodyStyle Body,
    WeaponStyle Weapon,
    Color Skin,
    Color Hair,
    Color Main,
    Color Trim,
    Color Sleeve,
    Color Hand,
    Color Legs,
    Color Boots,
    Color? Cape,
    Color Backdrop,
    bool Shield = false,
    float Bulk = 1f,
    Color? Banner = null)
{
    private static readonly HeroLook[] Looks =
    [
        // The knight: steel and a blue tabard, sword and shield.
        new(HeadStyle.KnightHelm, BodyStyle.Armour, WeaponStyle.Sword, Ink.Hex(0xF6C9A0), Ink.Hex(0x7A4A2A), Ink.Hex(0x3868D0), Ink.Hex(0xF2C040), Ink.Hex(0xB4C0CE), Ink.Hex(0x9AA8B8), Ink.Hex(0x5A6478), Ink.Hex(0x4A3A36), Ink.Hex(0xC83A3A), Ink.Hex(0x4A7AE0), Shield: true),

        // The warrior: bare arms, fur vest, headband and a big axe.
        new(HeadStyle.Headband, BodyStyle.Vest, WeaponStyle.Axe, Ink.Hex(0xF0B080), Ink.Hex(0x8A4A20), Ink.Hex(0x8A5A34), Ink.Hex(0xE8E0D0), Ink.Hex(0xF0B080), Ink.Hex(0xF0B080), Ink.Hex(0x5A4A7A), Ink.Hex(0x6A4028), null, Ink.Hex(0xD86A3A)),

        // The orc: green, broad, tusked, with a spiked club.
        new(HeadStyle.Orc, BodyStyle.Harness, WeaponStyle.Club, Ink.Hex(0x82B84A), Ink.Hex(0x2A2628), Ink.Hex(0x7A5230), Ink.Hex(0x9AA0AA), Ink.Hex(0x82B84A), Ink.Hex(0x82B84A), Ink.Hex(0x5A4030), Ink.Hex(0x3A2E2A), null, Ink.Hex(0x6AA040), Bulk: 1.15f),

        // The wizard: starry robe, pointed hat, white beard, glowing staff.
        new(HeadStyle.WizardHat, BodyStyle.Robe, WeaponStyle.Staff, Ink.Hex(0xF6C9A0), Ink.Hex(0xF4F4F8), Ink.Hex(0x5448C8), Ink.Hex(0xF2C040), Ink.Hex(0x5448C8), Ink.Hex(0xF6C9A0), Ink.Hex(0x5448C8), Ink.Hex(0x4A3A36), null, Ink.Hex(0x7A6AE8)),

        // The undead: a skull in a ragged hood, bony hands, a scythe.
        new(HeadStyle.Hood, BodyStyle.Cloak, WeaponStyle.Scythe, Ink.Hex(0xEDE6D2), Ink.Hex(0x3A2E4A), Ink.Hex(0x4A3A66), Ink.Hex(0x7CFF6A), Ink.Hex(0x4A3A66), Ink.Hex(0xEDE6D2), Ink.Hex(0xDAD2BC), Ink.Hex(0x2E2632), Ink.Hex(0x2E2440), Ink.Hex(0x5A4A8A)),

        // The paladin: white and gold, winged helm, a holy hammer.
        new(HeadStyle.WingedHelm, BodyStyle.HolyArmour, WeaponStyle.Hammer, Ink.Hex(0xF6C9A0), Ink.Hex(0xF2D060), Ink.Hex(0xF4F2EC), Ink.Hex(0xF2B830), Ink.Hex(0xF2C040), Ink.Hex(0xF2C040), Ink.Hex(0xE8E4DA), Ink.Hex(0x8A6A3A), Ink.Hex(0xF4F2EC), Ink.Hex(0xF2C85A)),
    ];

    // The enemy's colours, as its health bar: crimson cloth, a dark cape, a red disc behind its portrait.
    private static readonly Color EnemyCloth = Ink.Hex(0xC0303C);
    private static readonly Color EnemyCape = Ink.Hex(0x34303E);
    private static readonly Color EnemyBackdrop = Ink.Hex(0xD8504A);

    public static int Count => Looks.Length;

    public static HeroLook Of(int hero) => Looks[hero];

    /// <summary>The hero as the enemy's column has it: in the enemy's colours when <paramref name="enemy"/>.</summary>
    public static HeroLook Of(int hero, bool enemy) => enemy ? Looks[hero].InEnemyColours() : Looks[hero];

    /// <summary>
    /// The same hero in the enemy's colours and under its banner, so two columns led by the same hero are told apart
    /// at a glance, even a hero with little cloth to colour; its skin, hair, metal, trim and weapon stay its own.
    /// </summary>
    public HeroLook InEnemyColours() => this with
    {
        Main = EnemyCloth,
        Sleeve = Sleeve == Main ? EnemyCloth : Sleeve,
        Legs = Legs == Main ? Ink.Darken(EnemyCloth, 0.25f) : Legs,
        Cape = Cape is null ? null : EnemyCape,
        Backdrop = EnemyBackdrop,
        Banner = EnemyCloth,
    };
}
