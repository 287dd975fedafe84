using System.Collections;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// Mirrors a car's eight body panels onto a second set of meshes 0.5 s after start, once the damage memory
/// has dented the sources, so both sets show the same shapes.
/// </summary>
public sealed class CarAndPartsMeshes : Behaviour
{
    public const float CopyAfter = 0.5f;

    public MeshFilter? HoodCar;
    public MeshFilter? TrunkCar;
    public MeshFilter? DoorFLCar;
    public MeshFilter? DoorFRCar;
    public MeshFilter? DoorRLCar;
    public MeshFilter? DoorRRCar;
    public MeshFilter? BumpFCar;
    public MeshFilter? BumpRCar;

    public MeshFilter? Hood;
    public MeshFilter? Trunk;
    public MeshFilter? DoorFL;
    public MeshFilter? DoorFR;
    public MeshFilter? DoorRL;
    public MeshFilter? DoorRR;
    public MeshFilter? BumpF;
    public MeshFilter? BumpR;

    public override void Start() => StartRoutine(CopyLater());

    private IEnumerator CopyLater()
    {
        yield return Wait.Seconds(CopyAfter);
        Copy(HoodCar, Hood);
        Copy(TrunkCar, Trunk);
        Copy(DoorFLCar, DoorFL);
        Copy(DoorFRCar, DoorFR);
        Copy(DoorRLCar, DoorRL);
        Copy(DoorRRCar, DoorRR);
        Copy(BumpFCar, BumpF);
        Copy(BumpRCar, BumpR);
    }

    private static void Copy(MeshFilter? source, MeshFilter? target)
    {
        // A source without a mesh leaves its target without one too.
        if (source != null && target != null)
        {
            target.SharedMesh = source.SharedMesh;
        }
    }
}
