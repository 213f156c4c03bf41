/*
 * Guards the animation update against per-frame allocations. Twenty objects each get an animator
 * and a clip player, a warm-up run takes first-use allocations out of the picture, and a second
 * run is measured. The count of fired events then proves that the clips were really advancing
 * while nothing was allocated.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

public sealed class SteadyStateTests
{
    [Fact]
    public void AdvancingAnimatorsAndPlayersAllocatesNothing()
    {
        var runtime = NewRuntime();
        var frames = new[] { new Sprite("a", 1, 1, [Color.White]), new Sprite("b", 1, 1, [Color.Black]) };
        int shots = 0;
        var shoot = new AnimationClip("Shoot", 0.25f, loop: true)
            .Add(new RotationTrack().Key(0f, 0f).Key(0.25f, 30f))
            .Add(new ColorTrack(0).Key(0f, Color.White).Key(0.25f, Color.Black))
            .Add(new SpriteTrack(0).Key(0f, frames[0]).Key(0.125f, frames[1]))
            .AddEvent(0.125f, _ => shots++);
        for (int i = 0; i < 20; i++)
        {
            var gun = AddRoot(runtime, "gun" + i);
            // The colour and sprite tracks address child 0, so each gun needs this barrel with its
            // renderer to give them something to drive.
            var barrel = new Scenes.SceneObject(runtime, "barrel");
            barrel.SetParent(gun);
            barrel.AddComponent<SpriteRenderer>();
            var animator = new Animator();
            animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).Add(new PositionTrack().Key(0f, Vector3.Zero)));
            animator.AddState("Shoot", shoot);
            // Nothing here sets State to 9, so the condition is evaluated but the animator stays
            // in Shoot and goes on firing.
            animator.AddTransition("Shoot", "Idle").AtEnd().When("State", 9);
            gun.AddComponent(animator).Play("Shoot");
            AddPlayer(gun, new AnimationClip("Flicker", 0.5f, loop: true).Add(new ScaleTrack().Key(0f, Vector3.One).Key(0.5f, Vector3.Zero))).Play();
        }

        for (int i = 0; i < 128; i++)
        {
            runtime.Animation.Advance(Step, Step);
        }

        // The counter covers this thread alone, so tests running in parallel don't disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 256; i++)
        {
            runtime.Animation.Advance(Step, Step);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 128 + 256 steps of 1/64 s make 6 s, which is 24 loops of 0.25 s with one shot each, for
        // 20 guns.
        Assert.Equal(20 * 24, shots);
    }
}
