using Wrenchtown.Engine;

namespace Wrenchtown.App;

/// <summary>Reads the <c>--script</c> file, or says in one line why it cannot.</summary>
internal static class ScriptFile
{
    /// <summary>The script at <paramref name="path"/>; null with <paramref name="error"/> set when it is missing, a folder, unreadable or malformed.</summary>
    public static InputScript? Load(string path, out string? error)
    {
        error = null;
        if (Directory.Exists(path))
        {
            error = $"--script: \"{path}\" is a folder, not a script file";
            return null;
        }
        if (!File.Exists(path))
        {
            error = $"--script: there is no file \"{path}\"";
            return null;
        }
        try
        {
            return InputScript.Load(path);
        }
        catch (FormatException e)
        {
            error = "--script: " + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--script: cannot read \"{path}\": {e.Message}";
        }
        return null;
    }
}
