/*
 * Checks that category and mask bits decide whether a falling box lands on the ground or passes
 * through it, and that bounciness throws a ball back up.
 */
using System.Numerics;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsScene;

namespace Engine.Tests.Physics;

public class FilterTests
{
    private const int GroundBit = 1 << 0;
    private const int TowerBit = 1 << 1;
    private const int ShotBit = 1 << 2;

    /// <summary>
    /// Two colliders meet when each one's mask holds the other's category. In the third row the
    /// box's mask 2 &amp; the ground's category 1 is 0, so the box falls through although the
    /// ground accepts it; the fourth row is refused from the ground's side.
    /// </summary>
    [Theory]
    [InlineData(TowerBit, Collider2D.Everything, GroundBit, Collider2D.Everything, true)]
    [InlineData(TowerBit, GroundBit | TowerBit, GroundBit, Collider2D.Everything, true)]
    [InlineData(ShotBit, TowerBit, GroundBit, Collider2D.Everything, false)]
    [InlineData(TowerBit, Collider2D.Everything, GroundBit, ShotBit, false)]
    public void CategoryAndMaskDecideWhatMeets(int boxCategory, int boxMask, int groundCategory, int groundMask, bool rests)
    {
        var runtime = Create();
        var ground = Ground(runtime);
        ground.Category = groundCategory;
        ground.Mask = groundMask;
        var box = Box(runtime, "Box", new Vector2(0f, 2f));
        var collider = box.GetComponent<BoxCollider2D>()!;
        collider.Category = boxCategory;
        collider.Mask = boxMask;

        Run(runtime, 1.5f);

        // Unstopped, the box would fall about 11 in 1.5 s, so the sign of its height separates the
        // two outcomes clearly.
        Assert.Equal(rests, Position(box).Y > 0f);
    }

    [Fact]
    public void BouncinessMakesABoxBounce()
    {
        var runtime = Create();
        Ground(runtime).Bounciness = 0.8f;
        var ball = new Engine.Scenes.SceneObject(runtime, "Ball") { LocalPosition = new Vector3(0f, 3f, 0f) };
        ball.AddComponent<CircleCollider2D>().Bounciness = 0.8f;
        var body = ball.AddComponent<Rigidbody2D>();
        runtime.AddRoot(ball);

        float highestAfterBounce = float.MinValue;
        bool bounced = false;
        for (int i = 0; i < 120; i++)
        {
            runtime.Frame(Frame);
            // Heights count from the first clear upward motion on; otherwise the starting height
            // of 3 would pass for the peak.
            bounced |= body.Velocity.Y > 1f;
            if (bounced)
            {
                highestAfterBounce = MathF.Max(highestAfterBounce, ball.Position.Y);
            }
        }

        Assert.True(bounced);
        // Rebound height goes with the square of the bounciness, so about 0.64 of the drop comes
        // back.
        Assert.InRange(highestAfterBounce, 1.5f, 3f);
    }
}
