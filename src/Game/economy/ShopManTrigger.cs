using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>The shopkeeper: shown whenever the player comes in, greeting with a can of cola once a run.</summary>
public sealed class ShopManTrigger : Behaviour
{
    public SceneObject? ShopMan;

    public SceneObject? ColaCan;

    /// <summary>Seconds until the can is shown.</summary>
    public float speed;

    /// <summary>Seconds until the can goes again.</summary>
    public float speedDisable;

    public int num;

    public AudioSource? source;

    public AudioClip? clip;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }
        SceneLookup.SetShown(ShopMan, true);
        if (num == 0)
        {
            StartRoutine(ShowCan(speed, true));
            StartRoutine(ShowCan(speedDisable, false));
            if (source != null && clip != null)
            {
                source.PlayOneShot(clip);
            }
        }
        num = 1;
    }

    private IEnumerator ShowCan(float after, bool shown)
    {
        yield return Wait.Seconds(after);
        SceneLookup.SetShown(ColaCan, shown);
    }
}
