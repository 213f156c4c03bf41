/*
 * Gathers fixtures near the point through the world's box query, whose callback keeps the best
 * collider passing the exact test. Point and best pass between Run and Report in fields, so runs
 * must not overlap.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>Finds the collider under a point for the pointer: solid before trigger, then the most recently activated.</summary>
internal sealed class PointQuery
{
    /// <summary>
    /// Half the box's side; it only gathers candidates, since TestPoint checks the exact point.
    /// </summary>
    private const float Reach = 0.001f;

    private readonly QueryReportFixtureDelegate report;
    private AetherVector2 point;
    private Collider2D? best;

    public PointQuery() => report = Report;

    public Collider2D? Run(World world, System.Numerics.Vector2 at)
    {
        point = AetherConvert.ToAether(at);
        best = null;
        var box = new AABB(new AetherVector2(at.X - Reach, at.Y - Reach), new AetherVector2(at.X + Reach, at.Y + Reach));
        world.QueryAABB(report, ref box);
        var found = best;
        // Keeps no reference to a collider between queries.
        best = null;
        return found;
    }

    private bool Report(Fixture fixture)
    {
        if (fixture.Tag is Collider2D candidate
            && candidate.ReceivesPointer
            && candidate.IsActiveAndEnabled
            && fixture.TestPoint(ref point)
            && Beats(candidate, best))
        {
            best = candidate;
        }

        // True continues the query; false would end it before a better collider is seen.
        return true;
    }

    private static bool Beats(Collider2D candidate, Collider2D? current)
    {
        if (current is null)
        {
            return true;
        }

        // A solid collider with order 3 beats a trigger with order 9.
        if (candidate.IsTrigger != current.IsTrigger)
        {
            return !candidate.IsTrigger;
        }

        return candidate.ActivationOrder > current.ActivationOrder;
    }
}
