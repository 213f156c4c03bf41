using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Raylib's framebuffer blit, called natively: the binding of this version declares it without its parameters, while
/// the library's function takes the two rectangles' corners and a buffer mask (and copies with nearest sampling).
/// </summary>
internal static unsafe class FramebufferBlit
{
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> Blit = Find();

    public static bool Available => Blit != null;

    /// <summary>Copies the colour of the bound read framebuffer's rect onto the bound draw framebuffer's.</summary>
    public static void Copy(int width, int height, int mask) => Blit(0, 0, width, height, 0, 0, width, height, mask);

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> Find()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "rlBlitFramebuffer", out var function))
        {
            return (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void>)function;
        }

        return null;
    }
}
