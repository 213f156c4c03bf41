using Game.Content.Scenery;

namespace Game.Tests.Scenery;

/// <summary>One set of scenery art drawn up front and shared by the tests that only read it.</summary>
public sealed class SceneryFixture
{
    public SceneryFixture()
    {
        Art = new SceneryArt();
        Art.DrawAll();
    }

    public SceneryArt Art { get; }
}
