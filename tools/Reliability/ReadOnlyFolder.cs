using System.Diagnostics;
using System.Globalization;

namespace Reliability;

/// <summary>
/// Makes a folder read-only for the game, at its start or while it plays. An ordinary user loses the write permission;
/// root, whom permissions do not stop, gets the folder as a read-only mount in a mount namespace of the game's own,
/// so nothing outside it changes.
/// </summary>
public sealed class ReadOnlyFolder(string folder)
{
    // $1 the folder, $2 "ro" or "rw", then the command.
    private const string Script =
        "mount --bind \"$1\" \"$1\" || exit 90; if [ \"$2\" = ro ]; then mount -o remount,bind,ro \"$1\" || exit 91; fi; shift 2; exec \"$@\"";

    public static bool AsRoot => Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root";

    /// <summary>The command the game is started through, with the folder read-only from the start or not yet.</summary>
    public IReadOnlyList<string> Wrapper(bool readOnlyFromStart)
    {
        if (!AsRoot)
        {
            if (readOnlyFromStart)
            {
                SetWritable(false);
            }

            return [];
        }

        return ["unshare", "-m", "--propagation", "private", "sh", "-c", Script, "sh", folder, readOnlyFromStart ? "ro" : "rw"];
    }

    /// <summary>Takes the write away from the running game (started through <see cref="Wrapper"/>).</summary>
    public void MakeReadOnly(Process game)
    {
        if (!AsRoot)
        {
            SetWritable(false);
            return;
        }

        // A read-only mount laid over the folder: files the game holds open stay writable beneath it (a remount would
        // be refused while they are), every file it opens by name from now on is on the read-only one.
        var remount = Process.Start("nsenter", ["-t", game.Id.ToString(CultureInfo.InvariantCulture), "-m", "mount", "--bind", "-o", "ro", folder, folder])!;
        remount.WaitForExit();
        if (remount.ExitCode != 0)
        {
            throw new CheckFailedException($"the folder {folder} could not be made read-only for the game");
        }
    }

    /// <summary>Gives the write back (the mount went with the game's namespace).</summary>
    public void Restore()
    {
        if (!AsRoot)
        {
            SetWritable(true);
        }
    }

    private void SetWritable(bool writable) =>
        File.SetUnixFileMode(folder, writable
            ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            : UnixFileMode.UserRead | UnixFileMode.UserExecute);
}
