using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Sound.Tests;

/// <summary>
/// Opens Raylib's sound device for a test, with ALSA's default device pointed at the null device (which takes the
/// sound and discards it) when nothing better answers. ALSA reads ~/.asoundrc from the native environment, so HOME is
/// changed there for the moment the device opens, and put back.
/// </summary>
public sealed partial class NullSoundDevice : IDisposable
{
    public const string AlsaConfig = "/usr/share/alsa/alsa.conf";

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("towerduel-sound-");

    public NullSoundDevice()
    {
        File.WriteAllText(Path.Combine(home.FullName, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        string? previous = Environment.GetEnvironmentVariable("HOME");
        SetEnv("HOME", home.FullName, 1);
        try
        {
            RL.InitAudioDevice();
        }
        finally
        {
            SetEnv("HOME", previous ?? "", 1);
        }

        Assert.True(RL.IsAudioDeviceReady(), "the sound device did not open, not even ALSA's null device");
    }

    public void Dispose()
    {
        RL.CloseAudioDevice();
        home.Delete(recursive: true);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
