using System.Text;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// Where a car's damage file lives: "Memory Card/" + the car's name + "_Damage.txt". A name that could
/// reach outside that folder, or that some file systems refuse, is turned down rather than altered, so
/// two cars never end up sharing one file.
/// </summary>
public static class DamageFileName
{
    public const string Folder = "Memory Card";
    public const string Suffix = "_Damage.txt";

    // Letters, digits and these; no separators, no control characters, nothing a file system reserves.
    private const string AllowedPunctuation = " _-.,()[]{}#+'!&=~";

    // File names are limited to 255 bytes on the common file systems; leave room for the temporary suffix.
    private const int MaxFileNameBytes = 240;

    /// <summary>True when <paramref name="carName"/> can name a damage file.</summary>
    public static bool IsAcceptable(string? carName)
    {
        if (string.IsNullOrWhiteSpace(carName) || carName.Trim() != carName || carName.Trim('.').Length == 0)
        {
            return false;
        }
        foreach (char c in carName)
        {
            if (!char.IsLetterOrDigit(c) && !AllowedPunctuation.Contains(c, StringComparison.Ordinal))
            {
                return false;
            }
        }
        return Encoding.UTF8.GetByteCount(carName + Suffix) <= MaxFileNameBytes;
    }

    /// <summary>The damage file of <paramref name="carName"/> in <paramref name="folder"/>, or null when the name is turned down.</summary>
    public static string? PathIn(string folder, string? carName)
    {
        if (!IsAcceptable(carName))
        {
            return null;
        }
        string full = Path.GetFullPath(Path.Combine(folder, carName + Suffix));
        string root = Path.GetFullPath(folder);
        // Belt and braces: whatever the name, the file must sit directly in the folder.
        return string.Equals(Path.GetDirectoryName(full), Path.TrimEndingDirectorySeparator(root), StringComparison.Ordinal) ? full : null;
    }
}
