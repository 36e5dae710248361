using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sprout.Engine.Raylib.Text;

/// <summary>
/// Has the GL driver read a one-channel texture as white with that channel as its alpha, the way a
/// glyph's coverage is drawn, through the texture's swizzle (OpenGL 3.3). raylib gives a one-channel
/// texture the swizzle of a gray picture, opaque; here its four components are pointed again, so the
/// text is drawn as before by raylib's own shader and batch, in half the memory of gray and alpha.
/// Where the GL library, its functions or the swizzle are missing, nothing changes and the caller
/// keeps two channels.
/// </summary>
internal static unsafe class OneChannelAlpha
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlSwizzleRed = 0x8E42;
    private const int GlSwizzleAlpha = 0x8E45;
    private const int GlOne = 1;
    private const int GlRed = 0x1903;

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)Export("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<int, int, int, void>)Export("glTexParameteri");
    private static readonly delegate* unmanaged<int, int, int*, void> GetTexParameteriv = (delegate* unmanaged<int, int, int*, void>)Export("glGetTexParameteriv");

    /// <summary>
    /// Points a texture's red, green and blue at one and its alpha at its channel, on the window's
    /// thread, between batches; true once the driver reads the alpha's swizzle back as asked.
    /// </summary>
    public static bool TryApply(Texture2D texture)
    {
        if (BindTexture == null || TexParameteri == null || GetTexParameteriv == null
            || Rlgl.GetVersion() is not (GlVersion.OpenGl33 or GlVersion.OpenGl43))
        {
            return false;
        }

        BindTexture(GlTexture2D, texture.Id);
        for (int component = GlSwizzleRed; component < GlSwizzleAlpha; component++)
        {
            TexParameteri(GlTexture2D, component, GlOne);
        }

        TexParameteri(GlTexture2D, GlSwizzleAlpha, GlRed);
        int alpha = 0;
        GetTexParameteriv(GlTexture2D, GlSwizzleAlpha, &alpha);
        BindTexture(GlTexture2D, 0);
        return alpha == GlRed;
    }

    /// <summary>The GL library raylib's window draws through; already loaded once a window is open.</summary>
    private static nint Load()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out nint library) ? library : 0;
    }

    private static nint Export(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out nint function) ? function : 0;
}
