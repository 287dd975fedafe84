using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>A development binding: G drops a copy of <see cref="Trigger2"/> where this object stands.</summary>
public sealed class CreateJobTrigger : Behaviour
{
    public SceneObject? Trigger;

    public SceneObject? Trigger2;

    public override void Update()
    {
        if (Trigger2 != null && Input.GetKeyDown(Key.G))
        {
            Trigger = SceneObject.Instantiate(Trigger2, Transform.Position, Trigger2.Transform.Rotation);
        }
    }
}
