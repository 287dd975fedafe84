using System.Diagnostics;
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.Bench;

/// <summary>
/// Continue pressed on the menu until the town is the active scene, in the time a player waits: each frame
/// lasts what it really took (at least 1/60 s), so the town's build frames count at their real cost.
/// </summary>
internal static class MenuToTownBench
{
    public static void Run()
    {
        Log.EchoToConsole = false;
        var samples = new List<double>();
        for (int run = 0; run < 4; run++)
        {
            string dir = GameHost.NewDataDir();
            try
            {
                using var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex, dir);
                PreferencesStore.SetInt("LangSave", 4);
                PreferencesStore.SetInt("ContinueSave", 1);
                PreferencesStore.SetInt("Panelint2", 1);
                host.Step();
                host.Restart();
                host.Step(10);
                host.Press(host.FindButton("ContinueButton"));
                double waited = 0;
                while (SceneManager.ActiveScene.BuildIndex != TownScene.BuildIndex && waited < 10)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    host.Step();
                    waited += host.FrameTime;
                    host.FrameTime = (float)Math.Max(1.0 / 60.0, Stopwatch.GetElapsedTime(t0).TotalSeconds);
                }
                if (run > 0)
                {
                    samples.Add(waited);
                }
            }
            finally
            {
                GameHost.DeleteFolder(dir);
            }
        }
        samples.Sort();
        Measure.Print("menu.to_town", samples[samples.Count / 2], "s");
    }
}
