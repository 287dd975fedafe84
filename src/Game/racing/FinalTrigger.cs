using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Racing;

/// <summary>The finish: switched on by the player's 270th checkpoint; driving in pays the prize of the place reached and shows the result screen.</summary>
public sealed class FinalTrigger : Behaviour
{
    public int Easy1st, Easy2st, Easy3st, Easy4st, Easy5st;
    public int Medium1st, Medium2st, Medium3st, Medium4st, Medium5st;
    public int Hard1st, Hard2st, Hard3st, Hard4st, Hard5st;
    public int Extreme1st, Extreme2st, Extreme3st, Extreme4st, Extreme5st;
    public int checkDifficult;
    public Text? EarnText;
    public SceneObject? Camera, Canvas, DefaultCamera, DefaultCanvas;
    public Money? mon;
    public int FinalEarn;

    /// <summary>The prize has been paid for this race.</summary>
    public bool Paid { get; private set; }

    public override void Start()
    {
        checkDifficult = PreferencesStore.GetInt(RaceKeys.RacingDifficult);
        int[] v = new int[20];
        for (int d = 1; d <= 4; d++)
        {
            for (int place = 1; place <= RaceKeys.Places; place++)
            {
                v[((d - 1) * 5) + place - 1] = PreferencesStore.GetInt(RaceKeys.Prize(d, place));
            }
        }
        (Easy1st, Easy2st, Easy3st, Easy4st, Easy5st) = (v[0], v[1], v[2], v[3], v[4]);
        (Medium1st, Medium2st, Medium3st, Medium4st, Medium5st) = (v[5], v[6], v[7], v[8], v[9]);
        (Hard1st, Hard2st, Hard3st, Hard4st, Hard5st) = (v[10], v[11], v[12], v[13], v[14]);
        (Extreme1st, Extreme2st, Extreme3st, Extreme4st, Extreme5st) = (v[15], v[16], v[17], v[18], v[19]);
    }

    /// <summary>The prize for <paramref name="place"/> at the loaded difficulty; 0 for a place the format does not pay.</summary>
    public int Prize(int place)
    {
        if (place < 1 || place > RaceTrigger2.checkModeFinal || place > RaceKeys.Places)
        {
            return 0;
        }
        int[] row = checkDifficult switch
        {
            RaceTable.Easy => [Easy1st, Easy2st, Easy3st, Easy4st, Easy5st],
            RaceTable.Medium => [Medium1st, Medium2st, Medium3st, Medium4st, Medium5st],
            RaceTable.Hard => [Hard1st, Hard2st, Hard3st, Hard4st, Hard5st],
            RaceTable.Extreme => [Extreme1st, Extreme2st, Extreme3st, Extreme4st, Extreme5st],
            _ => [0, 0, 0, 0, 0],
        };
        return row[place - 1];
    }

    public override void OnTriggerEnter(Collider other)
    {
        // One prize per race: backing out and driving in again must not pay twice.
        if (Paid || !other.CompareTag("Player"))
        {
            return;
        }
        Paid = true;
        int prize = Prize(RaceTrigger2.LineInt);
        if (mon != null)
        {
            mon.money = (int)Math.Clamp((long)mon.money + prize, int.MinValue, int.MaxValue);
            mon.save();
        }
        if (EarnText != null)
        {
            EarnText.Value = prize + "$";
        }
        Camera?.SetActive(true);
        Canvas?.SetActive(true);
        DefaultCanvas?.SetActive(false);
        DefaultCamera?.SetActive(false);
        // The race is over for the player: the car rolls to a stop behind the result screen.
        var car = other.GetComponentInParent<VehicleController>();
        if (car != null)
        {
            car.CanControl = false;
        }
    }
}
