namespace Engine.Platform;

/// <summary>Opens a link (a web page or a mail address) with the desktop's own handler.</summary>
public interface ILinkOpener
{
    /// <summary>False when the link was refused or no handler could be started.</summary>
    bool Open(string link);
}
