using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves what has been drawn so far this frame as a PNG; call it before the frame ends.</summary>
public static class Screenshot
{
    /// <summary>Writes the PNG, making its folder first; false (and the reason) when it could not.</summary>
    public static bool Save(string path, out string? problem)
    {
        problem = null;
        string full;
        try
        {
            full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the screenshot folder for \"{path}\" cannot be made: {error.Message}";
            return false;
        }

        // Draws are batched until the frame ends: send them now, or the last ones are missing from the picture.
        Rlgl.DrawRenderBatchActive();

        // TakeScreenshot would drop the folder from the path, so read the pixels and export them here.
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full))
            {
                problem = $"the screenshot \"{full}\" could not be written";
                return false;
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }

        return true;
    }
}
