using System.Runtime.InteropServices;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>The one GL call rlgl does not offer: clearing depth alone (an overlay camera keeps the colour beneath it).</summary>
internal static unsafe class GlNative
{
    private const uint DepthBufferBit = 0x00000100;
    private static delegate* unmanaged<uint, void> _clear;
    private static bool _looked;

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
