using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// The part-slot generator of one car body, run while the scene is built: for each part model it makes
/// the slot, the green ghost and the loose player part, and wires them to the fitted part.
/// The scene fills every field, then calls <see cref="OnConnectCarParts"/> once.
/// </summary>
public sealed partial class AutoCar : Component
{
    /// <summary>The translucent green of the ghosts; one is made when the scene leaves it empty.</summary>
    public Material? Green;

    /// <summary>The car body; its name goes into every key.</summary>
    public SceneObject? MainCar;

    public SceneObject? Hood;
    public SceneObject? Trunk;
    public SceneObject? Bump_F;
    public SceneObject? Bump_R;
    public SceneObject? Door_FL;
    public SceneObject? Door_FR;
    public SceneObject? Door_RL;
    public SceneObject? Door_RR;
    public SceneObject? Fara_RL;
    public SceneObject? Fara_RR;
    public SceneObject? Fara_FL;
    public SceneObject? Fara_FLL;
    public SceneObject? Fara_FR;
    public SceneObject? Fara_FRR;
    public SceneObject? Seat_FL;
    public SceneObject? Seat_FR;
    public SceneObject? Seat_R;
    public SceneObject? Engine_;
    public SceneObject? Radiator;
    public SceneObject? SteeringWheel;
    public SceneObject? Priborka;
    public SceneObject? Wheel_FL;
    public SceneObject? Wheel_FR;
    public SceneObject? Wheel_RL;
    public SceneObject? Wheel_RR;

    public AnimatorController? FL_Anim;
    public AnimatorController? FR_Anim;
    public AnimatorController? RL_Anim;
    public AnimatorController? RR_Anim;
    public AnimatorController? Hood_Anim;
    public AnimatorController? Trunk_Anim;

    public AudioClip? DoorOpenAud;
    public AudioClip? DoorCloseAud;
    public AudioClip? HoodOpenAud;
    public AudioClip? HoodCloseAud;
    public AudioClip? TrunkOpenAud;
    public AudioClip? TrunkCloseAud;

    /// <summary>The fit sound of every part.</summary>
    public AudioClip? partsConnect;

    /// <summary>The removal sound of every part.</summary>
    public AudioClip? partsDisconnect;

    private readonly List<GeneratedPart> _generated = new();

    /// <summary>What the generators made so far, in the order they ran (for the scene to wire lists such as the blockers and savers).</summary>
    public IReadOnlyList<GeneratedPart> Generated => _generated;

    /// <summary>Runs the generator of every kind whose model is set, in the fixed kind order.</summary>
    public void OnConnectCarParts()
    {
        foreach (var (model, generate) in InOrder())
        {
            if (model != null)
            {
                generate();
            }
        }
    }

    public void Hood_Gen() => Generate(Hood, "Hood", Hinge(HoodOpenAud, HoodCloseAud, Hood_Anim));

    public void Trunk_Gen() => Generate(Trunk, "Trunk", Hinge(TrunkOpenAud, TrunkCloseAud, Trunk_Anim));

    public void Bump_F_Gen() => Generate(Bump_F, "Bump_F");

    public void Bump_R_Gen() => Generate(Bump_R, "Bump_R");

    public void Engine_Gen() => Generate(Engine_, "Engine", engine: EngineSlot.Engine);

    public void Radiator_Gen() => Generate(Radiator, "Radiator", engine: EngineSlot.Radiator);

    public void Seat_R_Gen() => Generate(Seat_R, "Seat_R");

    public void Seat_FL_Gen() => Generate(Seat_FL, "Seat_FL");

    public void Seat_FR_Gen() => Generate(Seat_FR, "Seat_FR");

    public void Door_FL_Gen() => Generate(Door_FL, "Door_FL", Hinge(DoorOpenAud, DoorCloseAud, FL_Anim));

    public void Door_FR_Gen() => Generate(Door_FR, "Door_FR", Hinge(DoorOpenAud, DoorCloseAud, FR_Anim));

    public void Door_RL_Gen() => Generate(Door_RL, "Door_RL", Hinge(DoorOpenAud, DoorCloseAud, RL_Anim));

    public void Door_RR_Gen() => Generate(Door_RR, "Door_RR", Hinge(DoorOpenAud, DoorCloseAud, RR_Anim));

    public void Fara_FL_Gen() => Generate(Fara_FL, "Fara_FL");

    public void Fara_FLL_Gen() => Generate(Fara_FLL, "Fara_FLL");

    public void Fara_FR_Gen() => Generate(Fara_FR, "Fara_FR");

    public void Fara_FRR_Gen() => Generate(Fara_FRR, "Fara_FRR");

    public void Fara_RL_Gen() => Generate(Fara_RL, "Fara_RL");

    public void Fara_RR_Gen() => Generate(Fara_RR, "Fara_RR");

    public void SteeringWheel_Gen() => Generate(SteeringWheel, "SteeringWheel");

    public void Priborka_Gen() => Generate(Priborka, "Priborka");

    public void Wheel_FL_Gen() => Generate(Wheel_FL, "Wheel_FL");

    public void Wheel_FR_Gen() => Generate(Wheel_FR, "Wheel_FR");

    public void Wheel_RL_Gen() => Generate(Wheel_RL, "Wheel_RL");

    public void Wheel_RR_Gen() => Generate(Wheel_RR, "Wheel_RR");

    private static HingeSpec Hinge(AudioClip? open, AudioClip? close, AnimatorController? animation) => new(open, close, animation);
}
