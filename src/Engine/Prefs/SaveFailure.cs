/*
 * Turns the exception caught by FilePreferences.Save into a short phrase, chosen by its type and,
 * for a full disk, by the system error code inside it.
 */
namespace Engine.Prefs;

/// <summary>Puts a failed save into words a player understands.</summary>
public static class SaveFailure
{
    private const int UnixNoSpace = 28;
    private const int UnixQuotaExceeded = 122;
    private const int WindowsDiskFull = 0x70;
    private const int WindowsHandleDiskFull = 0x27;

    public static string Describe(Exception error) => error switch
    {
        UnauthorizedAccessException => "the game may no longer write in its data folder",
        DirectoryNotFoundException => "the data folder is gone",
        IOException io when IsDiskFull(io) => "the disk is full",
        _ => "the data folder cannot be written",
    };

    private static bool IsDiskFull(IOException error)
    {
        // Windows wraps its code in the low 16 bits: 0x80070070 gives 0x70. On Unix the errno,
        // such as 28, passes through unchanged.
        int code = error.HResult & 0xFFFF;
        return OperatingSystem.IsWindows()
            ? code is WindowsDiskFull or WindowsHandleDiskFull
            : code is UnixNoSpace or UnixQuotaExceeded;
    }
}
