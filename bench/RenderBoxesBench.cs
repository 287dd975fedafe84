namespace Wrenchtown.Bench;

/// <summary>Frames per second of many boxes through the engine's renderer and through Raylib directly.</summary>
internal static class RenderBoxesBench
{
    public static void Run() => Console.WriteLine("render.boxes: not built yet");
}
