/*
 * Checks the music and effect players through a recording audio backend that lists what was asked
 * of it. Start stores the sound setting, adds one player of each kind and runs a frame, after
 * which the menu track should be playing. The tests then look at the events for volume, overlap
 * and starting position, and at Musics.THIS for which player is in charge. The last two give their
 * tracks cue points, to check that a battle track's random start follows the seed without using up
 * the game's own random numbers.
 */
using Engine;
using Engine.Audio;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SoundPlayersTests
{
    private static readonly AudioClip[] Tracks =
        Enumerable.Range(0, 4).Select(i => new AudioClip("track" + i, 100, [0.1f, -0.1f])).ToArray();

    private static AudioClip Clip(string name) => new(name, 100, [0.5f]);

    private static (Runtime Runtime, RecordingAudioBackend Audio) Start(int sound, out Musics music, out FXSounds fx)
    {
        // The setting has to be in the store before the players are added, as they take their
        // volume from it.
        var runtime = RegistryFixture.NewGame(beforeStart: r => r.Prefs.SetInt("Sound", sound));
        music = AddPlayer<Musics>(runtime, "Music", m => m.backgroundMusic = Tracks);
        fx = AddPlayer<FXSounds>(runtime, "Fx", f => f.buttonClick = Clip("click"));
        runtime.Frame(1 / 60f);
        return (runtime, (RecordingAudioBackend)runtime.Audio);
    }

    private static T AddPlayer<T>(Runtime runtime, string name, Action<T> configure) where T : Component, new()
    {
        var holder = new SceneObject(runtime, name);
        // The audio source goes on the holder before the player, and the player is configured
        // before it is attached, so its start-up code finds both its source and its clips.
        holder.AddComponent<AudioSource>();
        var player = new T();
        configure(player);
        holder.AddComponent(player);
        runtime.AddRoot(holder);
        return player;
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(0, 0f)]
    public void TheMenuMusicLoopsAtTheSavedSoundSetting(int sound, float volume)
    {
        var (_, audio) = Start(sound, out var music, out var fx);

        Assert.Same(music, Musics.THIS);
        Assert.Same(Tracks[0], audio.PlayingClip(music.musicAudioSource!));
        // The last event of this source is compared whole, so clip, looping and volume must all be
        // right at once, and nothing may follow the start of the track.
        Assert.Equal(new AudioEvent("play", "Music", "track0", true, volume), audio.Events.Last(e => e.Source == "Music"));
        Assert.Equal(volume, fx.fxSound!.Volume);
    }

    [Fact]
    public void ASecondPlayerWhileTheFirstLivesStaysOutOfTheWay()
    {
        var (runtime, audio) = Start(1, out var first, out _);

        var second = AddPlayer<Musics>(runtime, "Music2", m => m.backgroundMusic = Tracks);
        runtime.Frame(1 / 60f);

        Assert.Same(first, Musics.THIS);
        Assert.DoesNotContain(audio.Events, e => e.Source == "Music2" && e.Action == "play");

        // Destroying the first player frees the place, and the third takes it as soon as its root
        // is added, without a frame in between. The second does not move up by itself.
        runtime.Destroy(first.Object);
        var third = AddPlayer<Musics>(runtime, "Music3", m => m.backgroundMusic = Tracks);
        Assert.Same(third, Musics.THIS);
        Assert.NotSame(second, Musics.THIS);
    }

    [Fact]
    public void EffectsStartedInOneFrameAllPlay()
    {
        var (_, audio) = Start(1, out _, out var fx);

        fx.Play(fx.buttonClick);
        fx.Play(fx.buttonClick);
        fx.Play(fx.buttonClick);

        Assert.Equal(3, audio.Events.Count(e => e is { Action: "oneshot", Clip: "click" }));
    }

    [Fact]
    public void ABattleTrackStartsAtAPhraseChosenAtRandomTheMenuAtItsStart()
    {
        // At 100 samples a second, 400 samples last 4 seconds and the cues at 0, 100, 200 and 300
        // fall on seconds 0, 1, 2 and 3.
        var cued = Enumerable.Range(0, 4).Select(i => new AudioClip("cued" + i, 100, new float[400]) { Cues = [0, 100, 200, 300] }).ToArray();

        float Start(int seed, int track)
        {
            var runtime = RegistryFixture.NewGame(seed);
            var holder = new SceneObject(runtime, "Music");
            holder.AddComponent<AudioSource>();
            var music = holder.AddComponent(new Musics { backgroundMusic = cued });
            runtime.AddRoot(holder);
            runtime.Frame(1 / 60f);
            music.PlayTrack(track);
            // The frame has already started the menu track, so the last "play" event is the one
            // PlayTrack caused.
            return ((RecordingAudioBackend)runtime.Audio).Events.Last(e => e.Action == "play").From;
        }

        var starts = Enumerable.Range(1, 12).Select(seed => Start(seed, 1)).ToList();

        Assert.All(starts, from => Assert.Contains(from, new[] { 0f, 1f, 2f, 3f }));
        // Twelve seeds over four phrases must give at least three different starts; a fixed or
        // barely varying choice fails.
        Assert.True(starts.Distinct().Count() > 2, "every battle opens on the same phrase");
        // Seeds count from 1, so index 3 holds seed 4, and playing it again must choose the same
        // phrase.
        Assert.Equal(starts[3], Start(4, 1));
        Assert.All(Enumerable.Range(1, 5), seed => Assert.Equal(0f, Start(seed, 0)));
    }

    [Fact]
    public void ChoosingThePhraseLeavesTheGamesRandomDrawsAlone()
    {
        int NextDraw(bool music)
        {
            var (runtime, _) = Start(1, out var player, out _);
            // The tracks are swapped after the start so that they carry two cues, which gives
            // PlayTrack a real choice to make.
            player.backgroundMusic = Enumerable.Range(0, 4).Select(i => new AudioClip("cued" + i, 100, new float[400]) { Cues = [0, 200] }).ToArray();
            if (music)
            {
                player.PlayTrack(2);
            }

            // Both runs use the fixture's default seed, so this draw differs if choosing a phrase
            // took a number from the same generator.
            return runtime.Random.Range(0, 1_000_000);
        }

        Assert.Equal(NextDraw(music: false), NextDraw(music: true));
    }
}
