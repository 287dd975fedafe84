using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>The walking body after a seat or a saddle.</summary>
public static class Posture
{
    /// <summary>Roll and pitch go, the heading stays.</summary>
    public static void StandUpright(Transform? body)
    {
        if (body != null)
        {
            body.EulerAngles = new Vector3(0f, body.EulerAngles.Y, 0f);
        }
    }
}
