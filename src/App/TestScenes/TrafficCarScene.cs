using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Scenes;

namespace Wrenchtown.App.TestScenes;

/// <summary>The town with a copy of a traffic car held still on the garage's apron, in view from the garage-door viewpoint (F6 once).</summary>
internal static class TrafficCarScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var p in TownScene.Build(scene))
        {
            yield return p * 0.95f;
        }
        var templates = scene.RootObjects.FirstOrDefault(o => o.Name == "TrafficTemplates");
        if (templates != null && templates.Transform.ChildCount > 1)
        {
            var copy = SceneObject.Instantiate(templates.Transform.GetChild(1).SceneObject, new Vector3(-40.2f, TownPlan.ConcreteY, 11.6f), MathX.Euler(0f, 60f, 0f));
            if (copy.GetComponent<Rigidbody>() is { } rb)
            {
                rb.IsKinematic = true;
            }
        }
        yield return 1f;
    }
}
