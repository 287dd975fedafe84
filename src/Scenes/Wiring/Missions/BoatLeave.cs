/*
 * Leave undoes the boarding in one go: it stops the boat and its sound, swaps the boat's canvas
 * and camera for the player's, sets the player on the pier and lets the cord go.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Service;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>Getting out of the boat: the motor stops and the player steps back onto the pier beside it.</summary>
public sealed class BoatLeave : Behaviour
{
    public BoatController? Boat;

    public Behaviour? EngineSound;

    public SceneObject? Player;

    public SceneObject? Canvas;

    public SceneObject? BoatCanvas;

    public SceneObject? BoatCamera;

    public RaycastCable? Cable;

    public EngineCable? Engine;

    public Raycast_Main? Main;

    public void Leave()
    {
        // The boat's Enabled flag marks it as in use, so a second press does nothing.
        if (Boat == null || Player == null || !Boat.Enabled)
        {
            return;
        }
        Boat.Enabled = false;
        if (EngineSound != null)
        {
            EngineSound.Enabled = false;
        }
        BoatCanvas?.SetActive(false);
        BoatCamera?.SetActive(false);
        // Unhooked first, so the position set below is in world space.
        Player.Transform.SetParent(null, true);
        var pier = TownPlan.Pier;
        // Keeps the boat's z but stays 1 inside the pier's ends: a pier from 0 to 20 gives 1 to
        // 19.
        float z = Math.Clamp(Boat.Transform.Position.Z, pier.Center.Y - (pier.Size.Y * 0.5f) + 1f, pier.Center.Y + (pier.Size.Y * 0.5f) - 1f);
        Player.Transform.Position = new Vector3(pier.Center.X + (pier.Size.X * 0.5f) - 0.6f, pier.Deck + PlayerRig.CentreHeight + 0.05f, z);
        Player.Transform.Rotation = Quaternion.Identity;
        Player.SetActive(true);
        Canvas?.SetActive(true);
        Cable?.Drop();
        if (Engine != null)
        {
            Engine.check = 0;
        }
        Main?.Pieces.Markers.Switch(w => w.PlayerCAm);
    }
}
