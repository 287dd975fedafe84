using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Survival;

/// <summary>
/// Footsteps of the walking body: a step sound whenever the body walks on the ground and the last step
/// has ended, its clip chosen by the tag of what lies under <see cref="raycastObject"/>; quiet when it stands.
/// </summary>
public sealed class FootSteper : Behaviour
{
    /// <summary>How far down the ground ray looks.</summary>
    public const float GroundRay = 50f;

    public Transform? raycastObject;
    public AudioSource? source;

    /// <summary>Hard ground: concrete, road, anything untagged.</summary>
    public AudioClip? clip;

    public AudioClip? clipGRass;
    public AudioClip? clipWater;

    /// <summary>The walking controller whose ground contact and speed the steps follow.</summary>
    public WalkingController? cc;

    /// <summary>1 while running: the steps come quicker.</summary>
    public int speedint;

    public int num;

    /// <summary>Layers the ground ray sees; the water's volume counts, so wading sounds like water.</summary>
    public int GroundMask = Layers.Everything;

    public override void Update()
    {
        if (cc == null || source == null)
        {
            return;
        }
        float speed = cc.Velocity.Length();
        if (cc.Grounded && speed > 0.05f && !source.IsPlaying)
        {
            source.Pitch = speedint == 1 || cc.Running ? 1.5f : GameRandom.Range(0.8f, 1.1f);
            source.Clip = ClipForGround(source.Clip);
            source.Volume = GameRandom.Range(0.7f, 1.1f);
            source.Play();
        }
        if (speed < 0.01f)
        {
            source.Stop();
        }
    }

    /// <summary>The clip for the ground under the ray; another tag, or nothing, keeps <paramref name="current"/>.</summary>
    public AudioClip? ClipForGround(AudioClip? current)
    {
        if (raycastObject == null)
        {
            return current;
        }
        var down = -raycastObject.Up;
        if (!Physics.Raycast(raycastObject.Position, down, out var hit, GroundRay, GroundMask, QueryTriggerInteraction.Collide))
        {
            return current;
        }
        return ClipForTag(hit.Collider.SceneObject.Tag, current);
    }

    public AudioClip? ClipForTag(string tag, AudioClip? current) => tag switch
    {
        "Grass" => clipGRass,
        "Water" => clipWater,
        "Concrete" or "Road" or "Default" => clip,
        _ => current,
    };

    /// <summary>The run button held.</summary>
    public void speeder() => speedint = 1;

    public void speederOff() => speedint = 0;

    public void Jump() => num = 1;
}
