using Engine.Audio;
using Engine.Logging;

namespace Engine.Resources;

/// <summary>
/// A file that keeps what a game made at start-up, so the next start reads it instead of making it again. It is only
/// ever a copy: a missing file, one of another build or a damaged one is simply made again and written afresh, and a
/// file that cannot be written costs the next start its time, nothing else. Writes go to a file of their own first and
/// replace the old one whole, so a start never reads half a file.
/// </summary>
public sealed class ContentStore(string path, ILog log)
{
    public string FilePath { get; } = path;

    /// <summary>What was kept for <paramref name="version"/>; null, with a line in the log saying why, when there is none to use.</summary>
    public ContentBundle? Read(string version, IReadOnlyList<SoundCategory> categories)
    {
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 1 << 16);
            var reader = new ContentStoreReader(stream, categories);
            if (reader.Version() != version)
            {
                log.Debug("content: the kept copy is of another build; made afresh");
                return null;
            }

            var bundle = reader.Bundle();
            log.Debug($"content: read from {LogText.Outside(FilePath)}");
            return bundle;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Debug("content: no kept copy yet; made afresh");
            return null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            string why = error is EndOfStreamException ? "it ends too soon" : error.Message;
            log.Info($"warning: the kept copy of the game's pictures and sounds ({LogText.Outside(FilePath)}) is damaged: {LogText.Outside(why)}; they are made afresh");

            // Only a copy: gone, it cannot warn again at every start should the new one never be written.
            TryDelete(FilePath);
            return null;
        }
    }

    /// <summary>Keeps <paramref name="bundle"/> for the next start; false, with a warning, when it could not be written.</summary>
    public bool Write(string version, ContentBundle bundle)
    {
        string temp = $"{FilePath}.{Environment.ProcessId}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1 << 16))
            {
                new ContentStoreWriter(stream).Write(version, bundle);
                stream.Flush();
            }

            File.Move(temp, FilePath, overwrite: true);
            log.Debug($"content: kept in {LogText.Outside(FilePath)}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Info($"warning: the game's pictures and sounds could not be kept for the next start: {LogText.Outside(error.Message)}");
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write of this process replaces it.
        }
    }
}
