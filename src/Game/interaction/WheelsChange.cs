using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a wheel slot: the car's wheel component for this position and the position's name.</summary>
public sealed class WheelsChange : Component
{
    public VehicleWheel? main_;

    /// <summary>"FL", "FR", "RR", "RL", or "RLL" and "RRR" for the inner wheels of a twin rear axle.</summary>
    public string checkWgeel = "";
}
