using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>The fuel canister: while its pour button is held at a car's tank, fuel flows into the car at one unit a second, free.</summary>
public sealed class Canister : Behaviour
{
    public float Oil = 5f;

    public float MaxOil = 10f;

    public int value;

    public AudioClip? clip_Zalivanie;

    public AudioSource? source_Zalivanie;

    /// <summary>The car's tank level while pouring.</summary>
    public float Obshiy;

    /// <summary>The label on the canister.</summary>
    public Text? textOil;

    public override void Start() => ShowOil();

    public override void Update()
    {
        var car = VehicleController.ActiveVehicle;
        float capacity = car?.FuelCapacity ?? 0f;
        if (Obshiy < capacity)
        {
            if (Oil > 0.01f && value == 1)
            {
                Obshiy += Time.DeltaTime;
                Oil -= Time.DeltaTime;
                ShowOil();
                car!.FuelLevel = Obshiy;
            }
            if (Oil <= 0.01f)
            {
                source_Zalivanie?.Stop();
            }
        }
        if (Obshiy >= capacity)
        {
            source_Zalivanie?.Stop();
        }
    }

    public void press()
    {
        value = 1;
        if (Oil > 0.02f)
        {
            source_Zalivanie?.Play();
        }
    }

    public void off()
    {
        value = 0;
        source_Zalivanie?.Stop();
        source_Zalivanie?.PlayOneShot(clip_Zalivanie);
    }

    public void ShowOil()
    {
        if (textOil != null)
        {
            textOil.Value = Math.Max(Oil, 0f).ToString("f1", CultureInfo.InvariantCulture);
        }
    }
}
