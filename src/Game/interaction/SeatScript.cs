using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a driver's seat: which car model it belongs to and where the driving camera goes.</summary>
public sealed class SeatScript : Component
{
    public bool Vaz2106;

    public bool FordF150;

    public bool AZLK2141;

    public bool Gazel;

    public bool ATV;

    public bool BMW_E28;

    public SceneObject? HoodCameraON;
}
