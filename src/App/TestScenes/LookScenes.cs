using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.App.TestScenes;

/// <summary>The town set up for looking at the cars close: the first car whole in the garage, or a traffic car held on the garage's apron.</summary>
internal static class LookScenes
{
    /// <summary>The first car whole, doors and all (F6 to its viewpoints).</summary>
    public static IEnumerable<float> WholeCar(Scene scene) => Town(scene, () => WholeFirstCar.Mark(scene, withDoors: true));

    /// <summary>A copy of a traffic car held still, in view from the garage-door viewpoint (F6 once).</summary>
    public static IEnumerable<float> TrafficCar(Scene scene) => Town(scene, () =>
    {
        var templates = scene.RootObjects.FirstOrDefault(o => o.Name == "TrafficTemplates");
        if (templates == null || templates.Transform.ChildCount < 2)
        {
            return;
        }
        var copy = SceneObject.Instantiate(templates.Transform.GetChild(1).SceneObject, new Vector3(-40.2f, TownPlan.ConcreteY, 11.6f), MathX.Euler(0f, 60f, 0f));
        if (copy.GetComponent<Rigidbody>() is { } rb)
        {
            rb.IsKinematic = true;
        }
    });

    private static IEnumerable<float> Town(Scene scene, Action then)
    {
        foreach (var p in TownScene.Build(scene))
        {
            yield return p * 0.95f;
        }
        then();
        yield return 1f;
    }
}
