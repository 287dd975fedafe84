/*
 * Polls the active vehicle every frame and rewrites the readout only when the rounded speed
 * changes, after picking the unit's language once at start.
 */
using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>The player's speed on the race screen, in whole km/h.</summary>
public sealed class RaceSpeedo : Behaviour
{
    public Text? Readout;

    /// <summary>
    /// Starts below zero so the first reading counts as a change and a standing car's 0 gets
    /// written.
    /// </summary>
    private int _shown = -1;
    private string _unit = RaceWords.KmPerHour.English;

    public override void Start() => _unit = RaceWords.KmPerHour.Choose(LanguageIndex.Read(LanguageIndex.English), _unit);

    public override void Update()
    {
        var car = VehicleController.ActiveVehicle;
        if (Readout == null || car == null)
        {
            return;
        }
        int kmh = (int)MathF.Round(car.Speed);
        if (kmh != _shown)
        {
            _shown = kmh;
            Readout.Value = kmh.ToString(CultureInfo.InvariantCulture) + " " + _unit;
        }
    }
}
