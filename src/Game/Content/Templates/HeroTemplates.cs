/*
 * Makes the hero containers for both sides from one Build method, with the flip flag choosing
 * enemy art, mirroring, controllers and the back-to-idle callback together. Each template runs
 * Build when it is asked for an object, and the result holds every hero figure plus the appear
 * effect, all switched off. Code that uses a container picks a child by index and activates it, so
 * the order of children matters.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Animations;
using Game.Content.Scenes;
using Game.Heroes;

namespace Game.Content.Templates;

/// <summary>A hero container: children 0 to 5 the six hero figures, child 6 the short appear effect.</summary>
public static class HeroTemplates
{
    public const int AppearChild = Contracts.ChildIndex.HeroAppear;

    public static Template Player(GameContent content) => new("PlayerHeroes", runtime => Build(runtime, content, "PlayerHeroes", flip: false));

    public static Template Enemy(GameContent content) => new("EnemyHeroes", runtime => Build(runtime, content, "EnemyHeroes", flip: true));

    /// <summary>
    /// Handed to the hero's animations as a callback; a figure lacking the component is left alone.
    /// </summary>
    private static void PlayerBackToIdle(SceneObject figure) => figure.GetComponent<ChangeStateAnim>()?.ChangeState();

    private static void EnemyBackToIdle(SceneObject figure) => figure.GetComponent<ChangeStateAnimEnemy>()?.ChangeState();

    private static SceneObject Build(Engine.Runtime runtime, GameContent content, string name, bool flip)
    {
        var container = new SceneObject(runtime, name);
        // The loop runs before the appear effect is made, so a figure's child index equals its
        // hero number and the effect lands at index ContentArt.Heroes. Changing that count means
        // AppearChild must change with it.
        for (int hero = 0; hero < ContentArt.Heroes; hero++)
        {
            var figure = SceneParts.Child(container, "Hero" + hero);
            // The sprite goes on a child, while body, collider and controller stay on the figure
            // itself.
            var look = SceneParts.Child(figure, "Look");
            look.AddComponent(new SpriteRenderer { Sprite = content.Art.Hero(hero, enemy: flip), SortingOrder = Layout.HeroOrder, FlipX = flip });
            figure.AddComponent(new Rigidbody2D { Mass = 1f, FreezeRotation = true });
            // The figure is pivoted between its feet, so its box sits above the pivot.
            figure.AddComponent(new BoxCollider2D { Size = new Vector2(0.7f, 1.25f), Offset = new Vector2(0f, 0.63f), Friction = 0.9f, Category = Layout.HeroCategory });
            figure.AddComponent(HeroAnimations.Build(content.Art, hero, enemy: flip, flip ? EnemyBackToIdle : PlayerBackToIdle));
            // These types must match the callback chosen above, because each callback looks for
            // its own side's component.
            if (flip)
            {
                figure.AddComponent<CharacterEnemyController>();
                figure.AddComponent<ChangeStateAnimEnemy>();
            }
            else
            {
                figure.AddComponent<CharacterPlayerController>();
                figure.AddComponent<ChangeStateAnim>();
            }
            figure.SetActive(false);
        }

        var appear = SceneParts.Child(container, "Appear");
        appear.AddComponent(EffectTemplates.Burst(content.Art.Spark, count: 24, lifetime: 0.6f, speed: (1.5f, 3.5f),
            size: (0.15f, 0.35f), start: Color.FromHex(0xFFF2B3), end: Color.FromHex(0xFFB000, 0)));
        appear.SetActive(false);
        return container;
    }
}
