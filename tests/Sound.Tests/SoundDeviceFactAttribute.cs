namespace Sound.Tests;

/// <summary>
/// A test that plays through a real sound device. Where there is no sound card, ALSA's null device stands in
/// (see <see cref="NullSoundDevice"/>); without ALSA at all the test is skipped.
/// </summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    public SoundDeviceFactAttribute()
    {
        if (!File.Exists(NullSoundDevice.AlsaConfig))
        {
            Skip = $"no ALSA configuration at {NullSoundDevice.AlsaConfig} to open a sound device with";
        }
    }
}
