namespace Wrenchtown.Game.Shared;

/// <summary>The preference keys built from fixed words and object names.</summary>
public static class PrefsKeys
{
    public const string LangSave = "LangSave";

    /// <summary>A slot's fitted flag: the object's name followed by "_check".</summary>
    public static string Check(string objectName) => objectName + "_check";

    /// <summary>A part's fitted flag: its kind prefix (such as "Hood_"), the car body's name and "_Save".</summary>
    public static string PartSave(string kindPrefix, string bodyName) => kindPrefix + bodyName + "_Save";

    /// <summary>A wheel's fitted flag: the wheel object's name followed by "Save".</summary>
    public static string WheelSave(string wheelName) => wheelName + "Save";
}
