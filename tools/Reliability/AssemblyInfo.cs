// The checks drive the game through Linux's own means: signals, mount namespaces, X11 and xdotool.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
