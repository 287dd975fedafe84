using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// Sets the wake-up for this start: a new story begins in bed (the player is put beside it and gets up
/// slowly); later starts only open the eyes, quickly, where the player stands.
/// </summary>
public sealed class WakeInBed : Behaviour
{
    public FirstStay? Wake;

    public SceneObject? Body;

    public Vector3 Spot;

    public override void Awake()
    {
        if (Wake == null)
        {
            return;
        }
        if (PreferencesStore.GetInt(MissionKeys.MissionSave) == 0)
        {
            if (Body != null)
            {
                Body.Transform.Position = Spot + new Vector3(0, PlayerRig.CentreHeight, 0);
                Body.Transform.Rotation = Quaternion.Identity;
            }
            return;
        }
        // Already up and about: no getting out of bed on the pavement.
        Wake.anim = null;
        Wake.EyeSecond = 0.5f;
        Wake.StaySecond = 0.3f;
    }
}
