namespace Wrenchtown.Game.Economy;

/// <summary>The saved record of one food item: its kind code, where it lay, and whether it was being eaten.</summary>
public sealed class StoreData
{
    /// <summary>The record's class name in the file.</summary>
    public const string TypeName = "StoreData";

    public string name = "";

    /// <summary>World position x, y, z.</summary>
    public float[] position = new float[3];

    public bool IsEat;
}
