using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>The store keys of a loose part's <see cref="Save"/>: its flag and pose under one stem (kind + car body name).</summary>
public static class SaveKeys
{
    public static void Fill(Save save, string stem, SceneObject fitted, SceneObject slot)
    {
        save.Dependencies = [fitted, slot];
        save.SaveName = stem + "_Save";
        save.X_Pos = stem + "_P_X";
        save.Y_Pos = stem + "_P_Y";
        save.Z_Pos = stem + "_P_Z";
        save.X_Rot = stem + "_R_X";
        save.Y_Rot = stem + "_R_Y";
        save.Z_Rot = stem + "_R_Z";
    }
}
