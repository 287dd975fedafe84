using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>Looking with a touch field: on the camera it pitches, on the body it turns the heading.</summary>
public sealed class FpsCamera : Behaviour
{
    public TouchArea? fixedtouch;
    public float Sensitivity;
    public float lookVer;
    public float lookHor;

    public override void LateUpdate()
    {
        if (fixedtouch == null)
        {
            return;
        }
        var drag = fixedtouch.touchDist;
        if (SceneObject.CompareTag("MainCamera"))
        {
            lookVer -= drag.Y * Sensitivity;
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new(lookVer, e.Y, e.Z);
        }
        if (SceneObject.CompareTag("Player"))
        {
            lookHor += drag.X * Sensitivity;
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new(e.X, lookHor, e.Z);
        }
    }
}
