using System.Runtime.InteropServices;

namespace Emberwing.App;

/// <summary>The few OpenGL calls that raylib does not pass on (all of OpenGL 1.1, which every system library exports).</summary>
static unsafe class Gl
{
    const uint Renderer = 0x1F01;
    public const string Unknown = "unknown";

    static readonly nint Library = Load();
    static readonly nint BindTextureCall = Function("glBindTexture") ?? 0;
    static readonly nint TexSubImageCall = Function("glTexSubImage2D") ?? 0;
    static readonly nint TexParameterCall = Function("glTexParameteri") ?? 0;
    static readonly nint GenTexturesCall = Function("glGenTextures") ?? 0;
    static readonly nint TexImageCall = Function("glTexImage2D") ?? 0;
    const uint Texture2D = 0x0DE1, Rgba = 0x1908, Rgba8 = 0x8058, UnsignedByte = 0x1401, TextureMaxLevel = 0x813D;

    /// <summary>The OpenGL renderer's own name, or "unknown"; needs the window's context.</summary>
    public static string RendererName()
    {
        if (Function("glGetString") is not { } getString) return Unknown;
        var name = ((delegate* unmanaged<uint, byte*>)getString)(Renderer);
        return name == null ? Unknown : Marshal.PtrToStringUTF8((nint)name) ?? Unknown;
    }

    /// <summary>Replaces a rectangle of one mip level of an RGBA texture.</summary>
    public static void UpdateLevel(uint texture, int level, int x, int y, int width, int height, byte* rgba)
    {
        if (BindTextureCall == 0 || TexSubImageCall == 0) return;
        ((delegate* unmanaged<uint, uint, void>)BindTextureCall)(Texture2D, texture);
        ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, byte*, void>)TexSubImageCall)(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, rgba);
        ((delegate* unmanaged<uint, uint, void>)BindTextureCall)(Texture2D, 0);
    }

    /// <summary>
    /// An RGBA texture of <paramref name="levels"/> mip levels, their pixels undefined, or 0. Its last level is
    /// known before the first is given, so that the driver allocates it once, not a full chain first and the
    /// levels asked for after.
    /// </summary>
    public static uint NewTexture(int width, int height, int levels)
    {
        if (GenTexturesCall == 0 || BindTextureCall == 0 || TexParameterCall == 0 || TexImageCall == 0) return 0;
        uint texture;
        ((delegate* unmanaged<int, uint*, void>)GenTexturesCall)(1, &texture);
        ((delegate* unmanaged<uint, uint, void>)BindTextureCall)(Texture2D, texture);
        ((delegate* unmanaged<uint, uint, int, void>)TexParameterCall)(Texture2D, TextureMaxLevel, levels - 1);
        for (var k = 0; k < levels; k++)
            ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, byte*, void>)TexImageCall)(Texture2D, k, (int)Rgba8, Math.Max(1, width >> k), Math.Max(1, height >> k), 0, Rgba, UnsignedByte, null);
        ((delegate* unmanaged<uint, uint, void>)BindTextureCall)(Texture2D, 0);
        return texture;
    }

    static nint? Function(string name) =>
        Library != 0 && NativeLibrary.TryGetExport(Library, name, out var f) ? f : null;

    static nint Load()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var gl) ? gl : 0;
    }
}
