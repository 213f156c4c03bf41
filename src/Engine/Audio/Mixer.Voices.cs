namespace Engine.Audio;

/// <summary>
/// The voice rules. A clip started again within the merge window of its last start merges with it (it is heard once,
/// at the louder of the two volumes). A category at its cap lets its oldest voice go for the new one. When the voices
/// counted towards the overall cap fill it, the lowest priority gives way (the oldest of them first), unless the new
/// sound ranks lower still: then the new one is not played.
/// </summary>
public sealed partial class Mixer
{
    /// <summary>Starts that merged with a start of the same clip just before.</summary>
    public int Merged { get; private set; }

    /// <summary>Voices that gave way to a newer sound.</summary>
    public int Dropped { get; private set; }

    /// <summary>Sounds not started because the mix was full of more important ones.</summary>
    public int Refused { get; private set; }

    /// <summary>
    /// Starts a clip, or merges it with the same clip just started; null when it was refused. <paramref name="scale"/>
    /// is its own volume, <paramref name="ownerVolume"/> that of its owner, which <see cref="SetOwnerVolume"/> follows.
    /// </summary>
    public MixVoice? Play(AudioClip clip, object? owner = null, bool loop = false, float scale = 1f, float ownerVolume = 1f, double fromSample = 0)
    {
        var category = clip.Category;
        if (!loop && Merging(clip) is { } twin)
        {
            twin.Scale = MathF.Max(twin.Scale, scale);
            Merged++;
            return twin;
        }

        if (category.Cap > 0)
        {
            var oldest = Oldest(v => ReferenceEquals(v.Category, category));
            if (oldest is not null && Count(v => ReferenceEquals(v.Category, category)) >= category.Cap)
            {
                GiveWay(oldest);
            }
        }

        if (category.Counted && Count(static v => v.Category.Counted) >= Settings.MaxVoices)
        {
            var weakest = Weakest();
            if (weakest is null || weakest.Category.Priority > category.Priority)
            {
                Refused++;
                return null;
            }

            GiveWay(weakest);
        }

        var voice = new MixVoice(clip, owner, loop, scale, ownerVolume, Time, fromSample, category.FadeInSeconds * SampleRate, SampleRate);
        if (!voice.Done)
        {
            voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Lets the voice fade out as its category fades; it no longer counts.</summary>
    public void Release(MixVoice voice) => voice.Release(voice.Category.FadeOutSeconds * SampleRate);

    /// <summary>Lets every voice of the owner fade out.</summary>
    public void ReleaseOwned(object owner)
    {
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.Owner, owner))
            {
                Release(voice);
            }
        }
    }

    /// <summary>Every voice of the owner follows its new volume at once (eased over the ramp).</summary>
    public void SetOwnerVolume(object owner, float volume)
    {
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.Owner, owner))
            {
                voice.OwnerVolume = volume;
            }
        }
    }

    private MixVoice? Merging(AudioClip clip)
    {
        long window = (long)(Settings.MergeSeconds * SampleRate);
        foreach (var voice in voices)
        {
            if (ReferenceEquals(voice.Clip, clip) && !voice.Released && !voice.Loop && Time - voice.Started <= window)
            {
                return voice;
            }
        }

        return null;
    }

    private void GiveWay(MixVoice voice)
    {
        Release(voice);
        Dropped++;
    }

    private int Count(Func<MixVoice, bool> counts)
    {
        int count = 0;
        foreach (var voice in voices)
        {
            count += !voice.Released && counts(voice) ? 1 : 0;
        }

        return count;
    }

    private MixVoice? Oldest(Func<MixVoice, bool> among)
    {
        MixVoice? oldest = null;
        foreach (var voice in voices)
        {
            if (!voice.Released && among(voice) && (oldest is null || voice.Started < oldest.Started))
            {
                oldest = voice;
            }
        }

        return oldest;
    }

    /// <summary>The counted voice of the lowest priority; of those, the oldest.</summary>
    private MixVoice? Weakest()
    {
        MixVoice? weakest = null;
        foreach (var voice in voices)
        {
            if (voice.Released || !voice.Category.Counted)
            {
                continue;
            }

            if (weakest is null
                || voice.Category.Priority < weakest.Category.Priority
                || (voice.Category.Priority == weakest.Category.Priority && voice.Started < weakest.Started))
            {
                weakest = voice;
            }
        }

        return weakest;
    }
}
