using System.Globalization;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Racing;

/// <summary>
/// A player checkpoint, and the holder of the race's counters. Passing one counts it, moves the player
/// ahead of every opponent with fewer passes, and from the 270th on switches the finish on.
/// </summary>
public sealed class RaceTrigger2 : Behaviour
{
    /// <summary>The checkpoint whose pass switches the finish on.</summary>
    public const int FinishArmsAt = 270;

    /// <summary>Player checkpoints passed in this race.</summary>
    public static int PlayerIndex;

    /// <summary>The player's place, 1 = leading.</summary>
    public static int LineInt = 1;

    /// <summary>Racers including the player.</summary>
    public static int checkModeFinal;

    /// <summary>This race's format code.</summary>
    public static int checkModeStatic;

    public SpawnCars? carTrigger;
    public Text? LineText;
    public Text? AllLineText;
    public SceneObject? FinalTrigger;
    public int checkMode;
    public int AllLineInt;
    public bool DisableAI;

    static RaceTrigger2()
    {
        Statics.Register(() =>
        {
            PlayerIndex = 0;
            LineInt = 1;
            checkModeFinal = 0;
            checkModeStatic = 0;
        });
    }

    /// <summary>Sets the counters for a new race from the stored format.</summary>
    public static void BeginRace(int format)
    {
        PlayerIndex = 0;
        LineInt = 1;
        // A race without a format has the player alone; a previous race's count must not linger.
        checkModeFinal = Math.Max(1, RaceTable.Racers(format));
        checkModeStatic = format;
    }

    public override void Start()
    {
        checkMode = PreferencesStore.GetInt(RaceKeys.RacingMode);
        BeginRace(checkMode);
        if (AllLineText != null)
        {
            AllLineText.Value = "/" + checkModeFinal.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
        {
            return;
        }
        if (PlayerIndex >= FinishArmsAt - 1)
        {
            FinalTrigger?.SetActive(true);
        }
        PlayerIndex++;
        if (carTrigger != null)
        {
            foreach (var car in new[] { carTrigger.BmwM6C, carTrigger.MitsubishiC, carTrigger.SkodaC, carTrigger.Bmwe30C })
            {
                var progress = car != null && !car.IsDestroyed ? car.GetComponent<TriggerDisable>() : null;
                if (progress != null && progress.Index < PlayerIndex)
                {
                    // Only an opponent counted ahead gives a place back; one never counted either way held none.
                    if (progress.Dis && LineInt != 1)
                    {
                        LineInt--;
                        ShowPlace(LineText);
                    }
                    progress.Dis = false;
                    progress.DisAI = true;
                }
            }
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the place in <paramref name="text"/>.</summary>
    internal static void ShowPlace(Text? text)
    {
        if (text != null)
        {
            text.Value = LineInt.ToString(CultureInfo.InvariantCulture);
        }
    }
}
