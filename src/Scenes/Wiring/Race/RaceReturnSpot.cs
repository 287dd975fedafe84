using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Back from a race, the player stands where the race began: in front of the organizer, a few steps
/// out of his volume (so the hand-over does not start again), facing him.
/// </summary>
public sealed class RaceReturnSpot : Behaviour
{
    /// <summary>Set when a race is started from the organizer's menu, cleared once the town has put the player back.</summary>
    public const string Key = "RaceReturn";

    /// <summary>How far in front of the organizer the player is put back.</summary>
    public const float Distance = 5f;

    public Transform? Body;

    public Transform? Organizer;

    public static void Mark() => PreferencesStore.SetInt(Key, 1);

    public override void Start()
    {
        if (!PreferencesStore.HasKey(Key))
        {
            return;
        }
        PreferencesStore.DeleteKey(Key);
        if (Body == null || Organizer == null)
        {
            return;
        }
        var ahead = Organizer.Forward;
        ahead = Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z));
        var spot = Organizer.Position + (ahead * Distance);
        Body.Position = new Vector3(spot.X, Organizer.Position.Y + PlayerRig.CentreHeight + 0.05f, spot.Z);
        Body.Rotation = MathX.Euler(0f, MathF.Atan2(-ahead.X, -ahead.Z) * MathX.Rad2Deg, 0f);
        if (Body.SceneObject.GetComponent<Rigidbody>() is { } rb)
        {
            rb.Velocity = Vector3.Zero;
        }
    }
}
