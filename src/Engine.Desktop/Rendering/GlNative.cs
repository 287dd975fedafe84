using System.Runtime.InteropServices;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// The few GL calls rlgl does not offer: clearing depth alone (an overlay camera keeps the colour
/// beneath it), setting a depth texture to compare in the sampler (filtered shadow lookups) and
/// switching to additive blending between two draws of one program.
/// </summary>
internal static unsafe class GlNative
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint SrcAlpha = 0x0302;
    private const uint OneMinusSrcAlpha = 0x0303;
    private const uint One = 1;
    private static delegate* unmanaged<uint, uint, void> _blendFunc;
    private static bool _lookedBlend;
    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<uint, uint, void> _bindTexture;
    private static delegate* unmanaged<uint, uint, int, void> _texParameter;
    private static bool _looked;
    private static bool _lookedTextures;

    /// <summary>Makes <paramref name="texture"/> (a depth texture) return the share of its texels at or beyond the looked-up depth.</summary>
    public static void CompareDepth(uint texture)
    {
        if (!_lookedTextures)
        {
            _lookedTextures = true;
            _bindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
            _texParameter = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
        }
        if (_bindTexture == null || _texParameter == null)
        {
            return;
        }
        _bindTexture(Texture2D, texture);
        _texParameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        _texParameter(Texture2D, TextureCompareFunc, LessOrEqual);
        _bindTexture(Texture2D, 0);
    }

    /// <summary>
    /// Blending that adds the source (times its alpha) when <paramref name="additive"/>, else the usual
    /// alpha blend. Straight to GL: rlgl's own switch flushes its batch, which leaves no program bound.
    /// </summary>
    public static void BlendAdditive(bool additive)
    {
        if (!_lookedBlend)
        {
            _lookedBlend = true;
            _blendFunc = (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");
        }
        if (_blendFunc != null)
        {
            _blendFunc(SrcAlpha, additive ? One : OneMinusSrcAlpha);
        }
    }

    public static void ClearDepth()
    {
        if (!_looked)
        {
            _looked = true;
            _clear = (delegate* unmanaged<uint, void>)Find("glClear");
        }
        if (_clear != null)
        {
            _clear(DepthBufferBit);
        }
    }

    private static IntPtr Find(string name)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var lib in libraries)
        {
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, name, out var f))
            {
                return f;
            }
        }
        return IntPtr.Zero;
    }
}
