using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// The open/close state machines of the hinged parts' slots, driven by the bool "OpenClose". The slot
/// is animated as a whole; its closed pose is its pose inside the kind group, so the clips are made per car.
/// </summary>
public static class HingeAnimations
{
    public const string Parameter = "OpenClose";
    public const float SwingSeconds = 0.6f;

    /// <summary>Opening turn of each hinged kind about the part's own axes (degrees): the hood and trunk lift, the doors swing out.</summary>
    public static Vector3 OpenTurn(string kind) => kind switch
    {
        "Hood" => new Vector3(-55f, 0f, 0f),
        "Trunk" => new Vector3(55f, 0f, 0f),
        "Door_FL" or "Door_RL" => new Vector3(0f, 65f, 0f),
        "Door_FR" or "Door_RR" => new Vector3(0f, -65f, 0f),
        _ => throw new ArgumentException("Not a hinged kind: " + kind, nameof(kind)),
    };

    /// <summary>
    /// The controller for <paramref name="model"/> of <paramref name="kind"/>, made before generation. The generator
    /// puts the slot into a group at the world origin, so the slot's local pose there is the model's world pose now.
    /// </summary>
    public static AnimatorController For(string kind, SceneObject model)
    {
        var closed = model.Transform.Rotation;
        var open = closed * MathX.Euler(OpenTurn(kind));
        var c = new AnimatorController(kind + "_Hinge").AddBool(Parameter);
        c.AddState("Shut", null);
        c.AddState("Open", AnimationClip.Create(kind + "_Open", SwingSeconds).Rotation("", 0f, closed).Rotation("", SwingSeconds, open));
        c.AddState("Close", AnimationClip.Create(kind + "_Close", SwingSeconds).Rotation("", 0f, open).Rotation("", SwingSeconds, closed));
        c.States[0].AddTransition("Open").If(Parameter);
        c.States[1].AddTransition("Close").IfNot(Parameter);
        c.States[2].AddTransition("Open").If(Parameter);
        return c;
    }
}
