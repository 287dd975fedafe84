using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Scenes;
using Wrenchtown.Vehicles;

// Child process for the town's kill tests: the town on the data folder given, then one of
//   put-down   the first car's trunk lid is put down 1.5 m aside and its front-left wheel's fitted flag flips;
//              once the lid has come to rest it prints "done <x> <y> <z> <wheel flag>" and idles until killed;
//   snapshots  takes snapshot after snapshot, money rising, printing "snap <money>" after each, until killed.
if (args.Length != 2 || args[1] is not ("put-down" or "snapshots"))
{
    Console.Error.WriteLine("usage: Wrenchtown.TownWriter <data folder> put-down|snapshots");
    return 2;
}
Log.EchoToConsole = false;
using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, args[0]);
host.StepSeconds(1.5f);
var inv = CultureInfo.InvariantCulture;
if (args[1] == "snapshots")
{
    var start = new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);
    for (int money = 1000; ; money++)
    {
        host.Prefs.SetInt("money", money);
        Snapshots.Take(host.Prefs, host.DataDir, start.AddMinutes(money), SnapshotKind.Autosave);
        Console.WriteLine("snap " + money.ToString(inv));
    }
}

var trunk = Scene.FindObjectsOfType<Save>().Single(s => s.SaveName == "Trunk_Vaz_Car_Save").Transform;
var wheel = Scene.Find("WheelCollider_FL")!.GetComponent<VehicleWheel>()!;
trunk.Position += new Vector3(1.5f, 0.3f, 0f);
wheel.ActiveInt = 1 - wheel.ActiveInt;
host.StepSeconds(2f);
var p = trunk.Position;
Console.WriteLine(string.Create(inv, $"done {p.X} {p.Y} {p.Z} {wheel.ActiveInt}"));
while (true)
{
    host.Step();
}
