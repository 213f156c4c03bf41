/*
 * Plays effects through the mixer of a Listening game and examines the output and the voices left
 * sounding. Each test first runs half a second, then starts its clips within one frame and runs on
 * so that the mixer can render them. Together they cover the limiter, the merging of equal clips,
 * and the limits and priorities among sound kinds.
 */
using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Sounds;

/// <summary>The game's sound as a player hears it, through the game's own mixer and clips.</summary>
public sealed class GameMixTests
{
    [Fact]
    public void ABurstOfTwentyShotsAtOnceStaysUnderTheCeiling()
    {
        var game = new Listening();
        game.Run(0.5f);
        var fx = game.Effects;
        AudioClip[] shots = [fx.machineShoot!, fx.canonShoot!, fx.laserShoot!, fx.plasmaShoot!, .. fx.flameShoots, .. fx.rocketShoots, .. fx.teslaShoots];
        // Marks the end of the lead-in, so the peaks are measured over the burst alone.
        int start = game.Heard;

        for (int i = 0; i < 20; i++)
        {
            fx.Play(shots[i % shots.Length]);
        }

        game.Run(1.5f);
        var heard = game.Output.AsSpan(start);

        Assert.True(Listening.Peak(heard) <= game.Mixer.Ceiling + 1e-6f, $"peak {Listening.Peak(heard)}");
        Assert.True(Listening.Peak(heard) > 0.5f, "the burst should be loud, held at the ceiling, not lost");
        // Sum is the mix before limiting. Without this check the ceiling test could pass on a
        // burst that never needed the limiter.
        Assert.True(Listening.Peak(game.Sum.AsSpan(start)) > 1f, "a burst this size goes over full scale before the limiter");
    }

    [Fact]
    public void TheSameClipTwiceInOneFrameIsNoLouderThanOnce()
    {
        float[] Heard(int shots)
        {
            // One game at a time: the players register as the one living instance.
            var game = new Listening();
            game.Run(0.5f);
            for (int i = 0; i < shots; i++)
            {
                game.Effects.Play(game.Effects.machineShoot);
            }

            game.Run(0.5f);
            // Each repeat of the clip within the frame is merged into the first: one shot gives 0
            // merges, two give 1.
            Assert.Equal(shots - 1, game.Mixer.Merged);
            return game.Output;
        }

        // The outputs are compared sample by sample, so a merged shot may not alter the sound at
        // all.
        Assert.Equal(Heard(1), Heard(2));
    }

    /// <summary>Sounds started in one frame, in order, and how many of each kind are heard after it.</summary>
    [Theory]
    [InlineData("weapon*6", "weapon=4")]
    [InlineData("hit*5", "hit=3")]
    [InlineData("weapon*4 hit*3 item*3 voice", "weapon=4 hit=2 item=3 voice=1")] // the mix is full: a hit goes first
    [InlineData("voice interface*2 jingle item*3 weapon*4 hit", "voice=1 interface=2 jingle=1 item=3 weapon=3 hit=0")] // then a shot; a hit is not started
    public void TheCapsAndPrioritiesDropWhatTheyShould(string started, string heard)
    {
        // In the third row 4 + 3 + 3 + 1 = 11 sounds start and 10 are heard, one hit having given
        // way. In the fourth 12 start and again 10 are heard: a weapon drops from 4 to 3 and the
        // hit is absent.
        var game = new Listening();
        game.Run(0.5f);
        var clips = new Dictionary<string, Queue<AudioClip>>();
        foreach (var clip in Bank.AllEffects)
        {
            if (!clips.TryGetValue(clip.Category.Name, out var queue))
            {
                clips[clip.Category.Name] = queue = new Queue<AudioClip>();
            }

            queue.Enqueue(clip);
        }

        foreach (string part in started.Split(' '))
        {
            string[] kindAndCount = part.Split('*');
            // A kind without a star, such as "voice", is started once.
            int count = kindAndCount.Length > 1 ? int.Parse(kindAndCount[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
            for (int i = 0; i < count; i++)
            {
                var queue = clips[kindAndCount[0]];
                var clip = queue.Dequeue();
                queue.Enqueue(clip); // a different clip each time, so nothing merges
                game.Effects.Play(clip);
            }
        }

        game.Run(Listening.Frame);

        foreach (string part in heard.Split(' '))
        {
            string[] kindAndCount = part.Split('=');
            var kind = SoundKinds.All.Single(k => k.Name == kindAndCount[0]);
            Assert.True(
                int.Parse(kindAndCount[1], System.Globalization.CultureInfo.InvariantCulture) == game.Sounding(kind),
                $"{kind}: {game.Sounding(kind)} heard; " + string.Join(", ", game.Mixer.Voices.Select(v => $"{v.Clip.Name}{(v.Released ? " released" : "")}{(v.Done ? " done" : "")}")));
        }

        // Released voices are left out of the count, since they may still be in the list while
        // they end.
        Assert.True(game.Mixer.Voices.Count(v => v.Category.Counted && !v.Released) <= SoundKinds.MaxVoices);
    }
}
