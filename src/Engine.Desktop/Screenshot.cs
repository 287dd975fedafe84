using Raylib_cs;

namespace Wrenchtown.Engine.Desktop;

/// <summary>Writes what has been drawn so far this frame as a PNG.</summary>
public static class Screenshot
{
    /// <summary>Call after drawing and before the frame is shown; the folder is created when missing.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok)
        {
            Log.Info("Screenshot " + full);
        }
        else
        {
            Log.Error("Could not write screenshot " + full);
        }
        return ok;
    }
}
