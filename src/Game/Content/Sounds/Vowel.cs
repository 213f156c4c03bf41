namespace Game.Content.Sounds;

/// <summary>The first three formants of a vowel as an adult voice makes it, in Hz.</summary>
public readonly record struct Vowel(float F1, float F2, float F3)
{
    public static readonly Vowel A = new(730f, 1090f, 2440f);
    public static readonly Vowel E = new(530f, 1840f, 2480f);
    public static readonly Vowel I = new(300f, 2200f, 2950f);
    public static readonly Vowel O = new(570f, 840f, 2410f);
    public static readonly Vowel U = new(320f, 800f, 2240f);
    public static readonly Vowel Uh = new(640f, 1190f, 2390f);

    public static Vowel Lerp(Vowel from, Vowel to, float t) => new(
        from.F1 + (to.F1 - from.F1) * t,
        from.F2 + (to.F2 - from.F2) * t,
        from.F3 + (to.F3 - from.F3) * t);
}
