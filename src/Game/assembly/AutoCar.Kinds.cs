/*
 * Ties the kind names to the model fields and generators of the car body. A scene first hands in
 * its models through SetPart, then OnConnectCarParts walks InOrder and runs the generator of each
 * row whose model is not null. A kind therefore needs its case here, its row in InOrder and its
 * names in PartKindNames to agree.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

// The kinds in generation order, and their model fields by kind name.
public sealed partial class AutoCar
{
    /// <summary>Sets the model field of <paramref name="kind"/> ("Hood" ... "Wheel_RR"; the engine is "Engine"), for scenes that list their models by kind.</summary>
    public void SetPart(string kind, SceneObject? model)
    {
        // The match is exact, so "hood" ends in the exception while "Hood" sets the field. A
        // second call for the same kind replaces the first model, and null empties the field,
        // which makes generation skip that kind.
        switch (kind)
        {
            case "Hood": Hood = model; break;
            case "Trunk": Trunk = model; break;
            case "Bump_F": Bump_F = model; break;
            case "Bump_R": Bump_R = model; break;
            // Only the field has the underscore; Engine_Gen passes "Engine", so the group is named
            // "Engine_Parent".
            case "Engine": Engine_ = model; break;
            case "Radiator": Radiator = model; break;
            case "Seat_R": Seat_R = model; break;
            case "Seat_FL": Seat_FL = model; break;
            case "Seat_FR": Seat_FR = model; break;
            case "Door_FL": Door_FL = model; break;
            case "Door_FR": Door_FR = model; break;
            case "Door_RL": Door_RL = model; break;
            case "Door_RR": Door_RR = model; break;
            case "Fara_FL": Fara_FL = model; break;
            case "Fara_FLL": Fara_FLL = model; break;
            case "Fara_FR": Fara_FR = model; break;
            case "Fara_FRR": Fara_FRR = model; break;
            case "Fara_RL": Fara_RL = model; break;
            case "Fara_RR": Fara_RR = model; break;
            case "SteeringWheel": SteeringWheel = model; break;
            case "Priborka": Priborka = model; break;
            case "Wheel_FL": Wheel_FL = model; break;
            case "Wheel_FR": Wheel_FR = model; break;
            case "Wheel_RL": Wheel_RL = model; break;
            case "Wheel_RR": Wheel_RR = model; break;
            default: throw new ArgumentException("No part kind named " + kind, nameof(kind));
        }
    }

    /// <summary>
    /// Built anew on each call from the fields as they are then, so models must be set beforehand.
    /// Row order becomes the order of Generated.
    /// </summary>
    private (SceneObject? Model, Action Generate)[] InOrder() =>
    [
        (Hood, Hood_Gen), (Trunk, Trunk_Gen), (Bump_F, Bump_F_Gen), (Bump_R, Bump_R_Gen),
        (Engine_, Engine_Gen), (Radiator, Radiator_Gen), (Seat_R, Seat_R_Gen), (Seat_FL, Seat_FL_Gen), (Seat_FR, Seat_FR_Gen),
        (Door_FL, Door_FL_Gen), (Door_FR, Door_FR_Gen), (Door_RL, Door_RL_Gen), (Door_RR, Door_RR_Gen),
        (Fara_FL, Fara_FL_Gen), (Fara_FLL, Fara_FLL_Gen), (Fara_FR, Fara_FR_Gen), (Fara_FRR, Fara_FRR_Gen),
        (Fara_RL, Fara_RL_Gen), (Fara_RR, Fara_RR_Gen), (SteeringWheel, SteeringWheel_Gen), (Priborka, Priborka_Gen),
        (Wheel_FL, Wheel_FL_Gen), (Wheel_FR, Wheel_FR_Gen), (Wheel_RL, Wheel_RL_Gen), (Wheel_RR, Wheel_RR_Gen),
    ];
}
