/*
 * Checks which sounds the mixer keeps when too many start: repeats within a short window merge, a
 * category at its cap releases its oldest voice, and a full mix releases the least important one
 * or refuses the newcomer. The categories below set caps and priorities, a higher number ranking
 * higher. Tests start clips with short renders in between to give the voices different ages, then
 * look at the Released flags and the mixer's counters.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class VoiceRuleTests
{
    private static readonly SoundCategory Shot = new("shot", AudioBus.Effects) { Cap = 4, Priority = 2 };
    private static readonly SoundCategory Hit = new("hit", AudioBus.Effects) { Cap = 3, Priority = 1 };
    private static readonly SoundCategory Voice = new("voice", AudioBus.Voices) { Cap = 2, Priority = 4 };
    private static readonly SoundCategory Music = new("music", AudioBus.Music) { Counted = false };

    /// <summary>
    /// Attribute arguments must be constants, so test data names a category and this finds it; a
    /// name other than the first three gives Music.
    /// </summary>
    private static SoundCategory Kind(string name) => name switch
    {
        "shot" => Shot,
        "hit" => Hit,
        "voice" => Voice,
        _ => Music,
    };

    [Fact]
    public void TheSameClipTwiceInOneFrameIsHeardOnce()
    {
        var mixer = new Mixer(MixSettings.Default);
        var shot = Tones.Sine("shot", 0.2f, 0.4f, kind: Shot);
        var alone = new Mixer(MixSettings.Default);
        alone.Play(shot);

        var first = mixer.Play(shot);
        var second = mixer.Play(shot, scale: 0.5f);

        Assert.Same(first, second);
        Assert.Equal(1, mixer.Merged);
        // The merged start adds nothing, not even its half scale: the output equals that of a
        // mixer that played the shot once.
        Assert.Equal(Tones.Take(alone, 0.25f), Tones.Take(mixer, 0.25f));
    }

    [Theory]
    [InlineData(0.02f, 1)] // within 30 ms: one sound
    [InlineData(0.05f, 2)] // later: two shots, as fired
    public void OnlyAStartWithinTheMergeWindowMerges(float apart, int voices)
    {
        var mixer = new Mixer(MixSettings.Default);
        var shot = Tones.Sine("shot", 0.3f, 0.4f, kind: Shot);

        mixer.Play(shot);
        Tones.Take(mixer, apart);
        mixer.Play(shot);

        Assert.Equal(voices, mixer.Voices.Count);
    }

    [Theory]
    [InlineData("shot", 6, 4)]
    [InlineData("hit", 5, 3)]
    [InlineData("voice", 3, 2)]
    [InlineData("music", 5, 5)]
    public void ACategoryAtItsCapLetsItsOldestGo(string kind, int started, int heard)
    {
        var mixer = new Mixer(MixSettings.Default with { MaxVoices = 20 });
        var voices = new List<MixVoice>();
        for (int i = 0; i < started; i++)
        {
            // A new clip per start, spaced 50 ms apart, keeps merging out of the way. The clips
            // last 2 s, so none ends on its own during the test.
            voices.Add(mixer.Play(Tones.Sine(kind + i, 2f, 0.1f, kind: Kind(kind)), loop: kind == "music")!);
            Tones.Take(mixer, 0.05f);
        }

        // Counts by Released because a voice that was let go may still be fading in the mixer.
        // With 6 shots and a cap of 4, the first two are released.
        Assert.Equal(heard, voices.Count(v => !v.Released));
        Assert.All(voices.Take(started - heard), v => Assert.True(v.Released));
        Assert.Equal(started - heard, mixer.Dropped);
    }

    /// <summary>The mix holds four counted voices; <paramref name="playing"/> fill it, oldest first, then <paramref name="next"/> comes.</summary>
    [Theory]
    [InlineData("hit hit shot shot", "voice", 0)] // the oldest of the lowest gives way
    [InlineData("shot hit shot hit", "shot", 1)] // hits before shots, whatever their age
    [InlineData("voice shot voice shot", "shot", 1)] // an equal priority gives way to the newcomer
    [InlineData("voice voice shot shot", "hit", -1)] // nothing ranks lower than a hit: it is not played
    public void AFullMixLetsTheLeastImportantGoOrRefusesTheNewcomer(string playing, string next, int givesWay)
    {
        // The test data stays within each category's cap, newcomer included, so the total of four
        // alone decides. For "shot hit shot hit" and a new shot, the hits rank lowest and the
        // older of them is index 1.
        var mixer = new Mixer(MixSettings.Default with { MaxVoices = 4 });
        var voices = new List<MixVoice>();
        foreach (string kind in playing.Split(' '))
        {
            voices.Add(mixer.Play(Tones.Sine(kind + voices.Count, 2f, 0.1f, kind: Kind(kind)))!);
            Tones.Take(mixer, 0.05f);
        }

        // Music isn't counted, so it must neither take one of the four places nor push a voice
        // out.
        mixer.Play(Tones.Level("music", 2f, 0.1f, Music), loop: true);
        var newcomer = mixer.Play(Tones.Sine("new " + next, 2f, 0.1f, kind: Kind(next)));

        if (givesWay < 0)
        {
            Assert.Null(newcomer);
            Assert.Equal(1, mixer.Refused);
            Assert.All(voices, v => Assert.False(v.Released));
        }
        else
        {
            Assert.NotNull(newcomer);
            // Exactly one voice may go, and it must be the expected one.
            Assert.Equal([givesWay], voices.Select((v, i) => (v, i)).Where(p => p.v.Released).Select(p => p.i));
        }
    }

    [Fact]
    public void AVoiceThatGivesWayFadesOutInsteadOfStopping()
    {
        var mixer = new Mixer(MixSettings.Default with { MaxVoices = 1 });
        mixer.Play(Tones.Level("hum", 2f, 0.5f, Hit));
        Tones.Take(mixer, 0.1f);

        // The newcomer outranks the hum and is itself silent, so the output shows just the hum's
        // fade. A hard stop would be a step of 0.5.
        mixer.Play(Tones.Level("call", 2f, 0f, Voice));
        var output = Tones.Take(mixer, 0.1f);

        for (int i = 1; i < output.Length; i++)
        {
            Assert.True(MathF.Abs(output[i] - output[i - 1]) < 0.01f, $"step at {i}");
        }

        Assert.Equal(0f, output[^1]);
    }
}
