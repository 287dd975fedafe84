using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// Joins the player rig, its canvases and the town into the interaction component. It lives on
/// its own object, "PlayerInteraction", because the walking body is switched off while driving.
/// </summary>
public static class PlayerWiring
{
    public const string ObjectName = "PlayerInteraction";

    /// <summary>
    /// Layers the look-at and action rays see. Car bodies are left out: their hulls enclose the seats
    /// and part slots the player aims at.
    /// </summary>
    public static int InteractionMask => Layers.Mask("Default", "PartsConnect", "Interact", "Building", "Ground");

    /// <summary>
    /// The interaction component for the rig; <paramref name="vehicles"/> are the drivable cars in the game's order,
    /// <paramref name="reach"/> the length of the player's rays on foot. The town and every test fixture wire the player here.
    /// </summary>
    public static Raycast_Main Wire(PlayerRig.Parts rig, PlayerHud hud, AudioSource audio, IReadOnlyList<VehicleController> vehicles, float reach = Raycast_Main.OnFootRayDistance)
    {
        var r = new Raycast_Main();
        var o = InteractionWiring.Attach(r, rig, hud, audio, vehicles, reach);
        r.Hammer_Pos = rig.Hands["Hammer_Pos"].Transform;
        r.Grinder_Pos = rig.Hands["Grinder_Pos"].Transform;
        r.HammerButton = hud["HammerButton"].SceneObject;
        r.GrinderButton = hud["GrinderButton"].SceneObject;
        r.PolishButton = hud["PolishButton"].SceneObject;
        r.ActionButton2 = hud["ActionButton"].SceneObject;
        r.BikeCanvas = hud.BikeCanvas.SceneObject;
        var seatButton = o.AddComponent<SeatButtonVisibility>();
        seatButton.Player = r;
        seatButton.Button = hud["EnterButton"].SceneObject;
        var cancelStart = o.AddComponent<CancelStartVisibility>();
        cancelStart.Player = r;
        cancelStart.Button = hud["EngineOffButton"].SceneObject;
        InteractionWiring.Buttons(r, hud);
        return r;
    }

    /// <summary>A slot whose selectable flag moves with the carried part and which is hidden while the player drives.</summary>
    public static void AddSlot(Raycast_Main r, BoolCheck slot)
    {
        r.Blockers.Add(slot);
        r.parts.Add(slot);
    }
}
