using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Development builds only: F10 puts the player a few steps in front of the race organizer, facing him.</summary>
public sealed class OrganizerDevKey : Behaviour
{
    public SceneObject? Body;
    public Transform? Camera;
    public Transform? Organizer;

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild || !Input.GetKeyDown(Key.F10) || (Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift)) || Body == null || Organizer == null)
        {
            return;
        }
        var feet = Organizer.Position + new Vector3(0f, 0f, -6f);
        Body.Transform.SetPositionAndRotation(feet + new Vector3(0, PlayerRig.CentreHeight, 0), Quaternion.Identity);
        if (Body.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
        if (Camera != null)
        {
            Camera.LocalRotation = MathX.Euler(4f, 0f, 0f);
        }
        // The walking controller keeps its own look angles: restarting it takes the new ones.
        var walk = Body.GetComponent<WalkingController>();
        if (walk != null)
        {
            walk.Enabled = false;
            walk.Enabled = true;
        }
    }
}
