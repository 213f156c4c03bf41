using Engine.Audio;
using Game;

namespace TowerDuel.Bench;

/// <summary>Writes the mix of the session's first battle to a WAV file: from its scene's start until it is reported.</summary>
internal sealed class BattleRecording : IDisposable
{
    private readonly BotSession session;
    private readonly Mixer mixer;
    private readonly WavFileWriter file;

    public BattleRecording(string path, BotSession session, Mixer mixer)
    {
        Path = path;
        this.session = session;
        this.mixer = mixer;
        file = new WavFileWriter(path, mixer.SampleRate);
        mixer.Rendered += Take;
    }

    public string Path { get; }

    public double Seconds => file.Samples / (double)mixer.SampleRate;

    public void Dispose()
    {
        mixer.Rendered -= Take;
        file.Dispose();
    }

    private void Take(MixBlock block)
    {
        if (session.Run.Reports.Count == 0 && session.Runtime.Scenes.ActiveScene == GameApp.BattleScene)
        {
            file.Write(block.Output);
        }
    }
}
