using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;

namespace Wrenchtown.Scenes;

/// <summary>
/// The hood, trunk lid and doors as panels the hammer straightens: each remembers its undamaged mesh
/// and takes a collider on the car-body layer (out of the hand's ray, in the hammer's) where it has none.
/// </summary>
public static class BodyPanels
{
    public static readonly IReadOnlyList<string> Kinds = ["Hood", "Trunk", "Door_FL", "Door_FR", "Door_RL", "Door_RR"];

    public static void Wire(IReadOnlyList<CarModel> cars)
    {
        foreach (var car in cars)
        {
            foreach (var kind in Kinds)
            {
                if (!car.Parts.TryGetValue(kind, out var panel) || panel.GetComponent<DetachablePart>() != null)
                {
                    continue;
                }
                var filter = panel.GetComponent<MeshFilter>();
                if (filter?.SharedMesh is not { } mesh)
                {
                    continue;
                }
                if (panel.GetComponent<Collider>() == null)
                {
                    var bounds = mesh.Bounds;
                    SceneKit.Box(panel, bounds.Center, bounds.Size);
                    panel.Layer = GameLayers.Car;
                }
                var part = panel.AddComponent<DetachablePart>();
                part.Original = mesh.Clone();
            }
        }
    }
}
