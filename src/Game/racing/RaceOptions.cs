using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Game.Racing;

/// <summary>
/// The race menu: each difficulty button carries a format code; pressing it shows that difficulty's
/// five prizes and stores format, difficulty and prizes for the race scene. <see cref="ChangeScene"/> starts the race.
/// </summary>
public sealed class RaceOptions : Behaviour
{
    public const float CheckStep = 0.02f;
    public const float CheckFill = 0.1f;
    public const float StartDelay = 2f;

    public int Easy1st, Easy2st, Easy3st, Easy4st, Easy5st;
    public int Medium1st, Medium2st, Medium3st, Medium4st, Medium5st;
    public int Hard1st, Hard2st, Hard3st, Hard4st, Hard5st;
    public int Extreme1st, Extreme2st, Extreme3st, Extreme4st, Extreme5st;
    public Text? Price1Text, Price2Text, Price3Text, Price4Text, Price5Text;
    public Text? DifficultText;
    public Color colGreen, colOrange, colRed, colPurple;

    /// <summary>The difficulty chosen last, 1 to 4 (0 before any choice).</summary>
    public int checkDifficult;

    public Image? Galochka;
    public AudioSource? source;
    public AudioClip? clipGalochka;
    public SceneLoading? scene;
    public int Price1st, Price2st, Price3st, Price4st, Price5st, checkMode;

    private RoutineHandle? _starting;

    /// <summary>A race is on its way: the check mark is drawn and the scene will load.</summary>
    public bool Starting => _starting != null;

    public void Easy(int mode) => Choose(RaceTable.Easy, mode);

    public void Medium(int mode) => Choose(RaceTable.Medium, mode);

    public void Hard(int mode) => Choose(RaceTable.Hard, mode);

    public void Extreme(int mode) => Choose(RaceTable.Extreme, mode);

    /// <summary>The five prizes of <paramref name="difficulty"/> for places 1 to 5, as set in the scene.</summary>
    public int[] Prizes(int difficulty) => difficulty switch
    {
        RaceTable.Easy => [Easy1st, Easy2st, Easy3st, Easy4st, Easy5st],
        RaceTable.Medium => [Medium1st, Medium2st, Medium3st, Medium4st, Medium5st],
        RaceTable.Hard => [Hard1st, Hard2st, Hard3st, Hard4st, Hard5st],
        RaceTable.Extreme => [Extreme1st, Extreme2st, Extreme3st, Extreme4st, Extreme5st],
        _ => [],
    };

    /// <summary>The start-race button: the check mark, then the race scene after 2 s. Pressing again while on the way does nothing.</summary>
    public void ChangeScene()
    {
        if (_starting != null)
        {
            return;
        }
        galochkaVoid();
        _starting = StartRoutine(StartRace());
    }

    /// <summary>Draws the check mark from its present fill up to full, with its sound.</summary>
    public void galochkaVoid()
    {
        if (source != null && clipGalochka != null)
        {
            source.PlayOneShot(clipGalochka);
        }
        StartRoutine(Fill());
    }

    private void Choose(int difficulty, int mode)
    {
        var prizes = Prizes(difficulty);
        var texts = new[] { Price1Text, Price2Text, Price3Text, Price4Text, Price5Text };
        for (int i = 0; i < texts.Length; i++)
        {
            if (texts[i] != null)
            {
                texts[i]!.Value = prizes[i] + "$";
            }
        }
        checkDifficult = difficulty;
        PreferencesStore.SetInt(RaceKeys.RacingDifficult, difficulty);
        PreferencesStore.SetInt(RaceKeys.RacingMode, mode);
        for (int place = 1; place <= RaceKeys.Places; place++)
        {
            PreferencesStore.SetInt(RaceKeys.Prize(difficulty, place), prizes[place - 1]);
        }
        if (DifficultText != null)
        {
            DifficultText.Color = difficulty switch
            {
                RaceTable.Easy => colGreen,
                RaceTable.Medium => colOrange,
                RaceTable.Hard => colRed,
                _ => colPurple,
            };
            DifficultText.Value = RaceTable.Name(difficulty);
        }
    }

    private IEnumerator Fill()
    {
        if (Galochka == null)
        {
            yield break;
        }
        while (Galochka.FillAmount < 1f)
        {
            // Ten steps of 0.1 add up a hair short of 1 in floats.
            float next = Galochka.FillAmount + CheckFill;
            Galochka.FillAmount = next > 1f - 1e-4f ? 1f : next;
            yield return Wait.Seconds(CheckStep);
        }
    }

    private IEnumerator StartRace()
    {
        yield return Wait.Seconds(StartDelay);
        scene?.LoadScene();
    }
}
