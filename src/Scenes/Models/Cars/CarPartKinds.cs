namespace Wrenchtown.Scenes;

/// <summary>
/// The 25 kinds of removable car parts, in the order the part-slot generator handles them. A car
/// body's part model of each kind is named after its kind, so the generated slot, ghost and player
/// part names follow from it ("Hood_Collider", "Hood_Green", "Hood(Clone)_PlayerPart").
/// </summary>
public static class CarPartKinds
{
    public static readonly IReadOnlyList<string> All =
    [
        "Hood", "Trunk", "Bump_F", "Bump_R", "Engine", "Radiator", "Seat_R", "Seat_FL", "Seat_FR",
        "Door_FL", "Door_FR", "Door_RL", "Door_RR", "Fara_FL", "Fara_FLL", "Fara_FR", "Fara_FRR",
        "Fara_RL", "Fara_RR", "SteeringWheel", "Priborka", "Wheel_FL", "Wheel_FR", "Wheel_RL", "Wheel_RR",
    ];

    /// <summary>Kinds that open on a hinge (the slot gets a door animator).</summary>
    public static readonly IReadOnlyList<string> Hinged = ["Hood", "Trunk", "Door_FL", "Door_FR", "Door_RL", "Door_RR"];

    /// <summary>The generator's field name for a kind (the engine's field carries a trailing underscore).</summary>
    public static string FieldName(string kind) => kind == "Engine" ? "Engine_" : kind;
}
