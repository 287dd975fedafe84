using System.Globalization;
using Wrenchtown.Engine;

// Child process for the kill test: a game run on the data folder given as the only argument.
// It commits key "A", says so, then keeps writing one frame after another until it is killed,
// printing each frame number once that frame's writes are committed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Wrenchtown.PrefsWriter <data folder>");
    return 2;
}
Log.EchoToConsole = false;
using var host = GameHost.Start(_ => { }, args[0]);
var prefs = host.Prefs;
prefs.SetInt("A", 4242);
prefs.SetString("A.name", "first write");
host.Step();
Console.WriteLine("committed A");
string filler = new('x', 3000);
for (int frame = 1; ; frame++)
{
    prefs.SetInt("frame", frame);
    for (int i = 0; i < 20; i++)
    {
        prefs.SetString("filler" + i.ToString(CultureInfo.InvariantCulture), filler + frame.ToString(CultureInfo.InvariantCulture));
    }
    host.Step();
    Console.WriteLine("frame " + frame.ToString(CultureInfo.InvariantCulture));
}
