/*
 * Builds a car of flat panels in a host with its own data folder, dents it with one impact, then
 * times DamageMemory's Save and Load. The order matters: the changed saves come first and leave
 * the state that the unchanged saves and the loads then work on, and the file size is read last.
 * The folder is deleted when Run ends, even after an exception.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Bench;

/// <summary>Cost of one damage save (every hammer blow and every pause), changed or not since the last, and one load, for a car of 24 panels with 10,584 vertices.</summary>
public static class DamageBench
{
    private const int Panels = 24;
    /// <summary>
    /// Cells per side, so a panel has 21 × 21 = 441 vertices and 24 panels have 10,584.
    /// </summary>
    private const int Side = 20;

    public static void Run()
    {
        Log.EchoToConsole = false;
        string dir = GameHost.NewDataDir();
        try
        {
            DamageMemory? memory = null;
            VehicleDamage? damage = null;
            using var host = GameHost.Start(_ =>
            {
                var car = new SceneObject("BenchCar");
                car.AddComponent<Rigidbody>().IsKinematic = true;
                damage = car.AddComponent<VehicleDamage>();
                for (int i = 0; i < Panels; i++)
                {
                    var panel = new SceneObject("Panel" + i, car.Transform);
                    panel.AddComponent<MeshFilter>().SharedMesh = Grid();
                    damage.DeformableMeshFilters.Add(panel.GetComponent<MeshFilter>()!);
                }
                memory = car.AddComponent<DamageMemory>();
            }, dir);
            host.StepSeconds(0.5f);
            damage!.ApplyImpact(new Vector3(0.2f, 0f, 0.3f), -Vector3.UnitY, 40000f);
            var dented = damage.GetDamagedVertices(0);
            // The nudge goes into a copy, since sharing one array would give both kinds of round
            // the same values.
            var nudged = (Vector3[])dented.Clone();
            nudged[0].Y += 0.001f;
            int round = 0;
            Measure.Print("damage.save.changed", Measure.MedianMs(() =>
            {
                // Odd rounds set the nudged vertices and even ones the dented, so each save
                // follows a change.
                damage.SetDamagedVertices(0, ++round % 2 == 0 ? dented : nudged);
                memory!.Save();
            }, 5, 50), "ms");
            Measure.Print("damage.save.unchanged", Measure.MedianMs(memory!.Save, 5, 50), "ms");
            Measure.Print("damage.load", Measure.MedianMs(memory.Load, 5, 50), "ms");
            Measure.Print("damage.file", new FileInfo(memory.DamageFilePath!).Length / 1024.0, "KiB");
        }
        finally
        {
            // The host, declared inside the try, is already disposed when the folder goes.
            Directory.Delete(dir, recursive: true);
        }
    }

    private static Mesh Grid()
    {
        var vertices = new Vector3[(Side + 1) * (Side + 1)];
        for (int z = 0; z <= Side; z++)
        {
            for (int x = 0; x <= Side; x++)
            {
                vertices[(z * (Side + 1)) + x] = new Vector3(x / (float)Side, 0f, z / (float)Side);
            }
        }
        return new Mesh { Vertices = vertices };
    }
}
