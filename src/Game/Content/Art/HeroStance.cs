namespace Game.Content.Art;

/// <summary>
/// Joint angles for one pose. Arm angles are radians from hanging straight down, positive swinging forward (+x);
/// a bend adds to the upper arm for the forearm; a weapon angle is from straight up, positive leaning forward.
/// </summary>
internal readonly record struct HeroStance(
    float Lean,
    float Lift,
    float HeadTilt,
    float FrontShoulder,
    float FrontBend,
    float BackShoulder,
    float BackBend,
    float Weapon,
    float Stride,
    HeroFace Face,
    bool Glow)
{
    public static HeroStance For(HeroPose pose) => pose switch
    {
        HeroPose.Casting => new(0.08f, 0f, 0.05f, 1.95f, 0.2f, 1.2f, 0.35f, 0.55f, 0.12f, HeroFace.Focus, true),
        HeroPose.Cheering => new(-0.06f, -7f, -0.16f, 2.35f, 0.25f, -2.6f, -0.15f, 0.1f, 0.2f, HeroFace.Joy, false),
        HeroPose.Hurt => new(-0.22f, 2f, -0.28f, 0.9f, 0.5f, -0.9f, -0.4f, 1.25f, 0.28f, HeroFace.Pain, false),
        _ => new(0f, 0f, 0f, 0.35f, 0.75f, -0.15f, -0.1f, 0.35f, 0.1f, HeroFace.Calm, false),
    };
}
