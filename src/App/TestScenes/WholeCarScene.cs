using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.App.TestScenes;

/// <summary>The town with the first car whole, doors and all, in the garage, for looking at the assembled model (F6 to its viewpoint).</summary>
internal static class WholeCarScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in TownScene.Build(scene))
        {
            yield return p * 0.95f;
        }
        WholeFirstCar.Mark(scene, withDoors: true);
        yield return 1f;
    }
}
