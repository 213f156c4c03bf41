namespace Game.Content.Art;

/// <summary>Expressions the heads are drawn with.</summary>
internal enum HeroFace
{
    Calm,
    Focus,
    Joy,
    Pain,
}
