namespace Wrenchtown.Game.Service;

/// <summary>The service station's visit: idle, parking the car, panel open, and the car leaving.</summary>
public enum ServiceState
{
    Idle,
    Parking,
    PanelOpen,
    Leaving,
}
