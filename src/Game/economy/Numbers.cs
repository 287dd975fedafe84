/*
 * Runs a plate draw as a set of timed coroutines over shared fields. OnActive picks a free or a
 * paid draw and calls StartDraw, which locks the buttons, clears the last result, and schedules
 * six StopAfter routines and one Unlock. A StopAfter fixes its reel's symbol and target height,
 * appends the symbol to FinishString, and starts Move and StopSound for that reel. Giver later
 * reads FinishString, so it belongs after the sixth stop. The free-draw counters are written to
 * the preferences as they change, and Start reads them back.
 */
using System.Collections;
using System.Globalization;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// The licence-plate lottery: a draw (paid, or free while free draws last) stops six reels one a second and
/// builds a number letter, three digits, two letters; the apply button puts it on the cars' plates and keeps it.
/// </summary>
public sealed class Numbers : Behaviour
{
    /// <summary>
    /// Has to stay longer than the last reel's stop at 6 seconds, or the buttons would come back
    /// while symbols are still being appended.
    /// </summary>
    public const float LockSeconds = 7f;
    public const float ReelSettleDelay = 0.3f;
    public const float ReelTick = 0.01f;
    public const int FreeDrawsPerReward = 5;

    public string FisrtLetter = "";
    public string SecondLetter = "";
    public string LastLetter = "";
    public int FirstNumber;
    public int SecondNumber;
    public int LastNumber;

    public AudioSource? source;
    public AudioClip? Clip;

    /// <summary>
    /// Grows by one symbol per stopped reel, so it is partial during a draw: "A", then "A0", up to
    /// a full number such as "A073BK".
    /// </summary>
    public string FinishString = "";

    public RectTransform? FletterEmpty;
    public RectTransform? SletterEmpty;
    public RectTransform? LletterEmpty;
    public RectTransform? FnumberEmpty;
    public RectTransform? SnumberEmpty;
    public RectTransform? LnumberEmpty;

    /// <summary>
    /// Target heights: where a strip has to come to rest. Move reads them afresh on each pass, so a
    /// change also steers a movement already under way.
    /// </summary>
    public float FLetterPos;
    public float SLetterPos;
    public float LLetterPos;
    public float FnumberPos;
    public float SnumberPos;
    public float LnumberPos;

    /// <summary>
    /// Current heights, kept between draws: a strip starts its next movement from the place where
    /// it last stopped, not from the top.
    /// </summary>
    public float BidFl;
    public float BidSl;
    public float BidLl;
    public float BidFn;
    public float BidSn;
    public float BidLn;

    public SceneObject? Give;

    public Text? textCar;
    public Text? textCar2;
    public Text? textCarPlayer;
    public Text? textCarPlayer2;
    public Text? textCarRegion;
    public Text? textCarRegion2;
    public Text? textCarRegionPlayer;
    public Text? textCarRegionPlayer2;
    public Text? TextRegion;

    public float speed = 6f;

    public Button? CloseBtn;
    public Button? RespinBtn;

    /// <summary>
    /// A delay in seconds between a reel's stop and its sound, not a playback rate.
    /// </summary>
    public float SpeedSound;

    public int price;

    public Money? mon;

    /// <summary>
    /// FreeSpin counts the free draws used and MaxFreeSpin those granted. Both are running totals,
    /// and neither goes back to zero when the free draws run out.
    /// </summary>
    public int FreeSpin;
    public int MaxFreeSpin;
    public Text? FreeSpinText;
    public Text? MaxFreeSpinText;
    public int FreeSpinActive;

    public SceneObject? PriceInfo;
    public SceneObject? FreeSpinsEmpty;

    /// <summary>True from a draw's start until its buttons are pressable again.</summary>
    public bool Drawing { get; private set; }

    public override void Start()
    {
        FreeSpin = PreferencesStore.GetInt(PlateKeys.CurrentFreeSpin);
        FreeSpinActive = PreferencesStore.GetInt(PlateKeys.FreeSpinActive);
        MaxFreeSpin = PreferencesStore.GetInt(PlateKeys.FreeSpin);
        ShowCounters();
        if (FreeSpinActive == 1)
        {
            PriceInfo?.SetActive(false);
            FreeSpinsEmpty?.SetActive(true);
        }
    }

    /// <summary>The draw and draw-again buttons.</summary>
    public void OnActive()
    {
        if (FreeSpinActive != 0)
        {
            StartDraw();
            FreeSpin++;
            PreferencesStore.SetInt(PlateKeys.CurrentFreeSpin, FreeSpin);
            ShowCounters();
            // With 5 granted, the fifth draw makes FreeSpin 5 and ends the free mode. A further
            // reward raises the grant to 10, so the display goes on from 5/10.
            if (FreeSpin >= MaxFreeSpin)
            {
                FreeSpinActive = 0;
                PreferencesStore.SetInt(PlateKeys.FreeSpinActive, 0);
                FreeSpinsEmpty?.SetActive(false);
                PriceInfo?.SetActive(true);
            }
            // The last free draw has just cleared the flag; without this return it would fall
            // through to the wallet and be charged as well.
            return;
        }
        // A wallet holding exactly the price is enough. With no wallet or too little money nothing
        // happens, not even a notice.
        if (mon != null && mon.money >= price)
        {
            StartDraw();
            // The wallet does not check for itself, so the subtraction relies on the test above,
            // and save must follow to store and show the new amount.
            mon.money -= price;
            mon.save();
        }
    }

    /// <summary>The apply button: the drawn number and the region go on every plate and are kept.</summary>
    public void Giver()
    {
        string region = TextRegion?.Value ?? "";
        foreach (var t in new[] { textCar, textCar2, textCarPlayer, textCarPlayer2 })
        {
            SetText(t, FinishString);
        }
        foreach (var t in new[] { textCarRegion, textCarRegion2, textCarRegionPlayer, textCarRegionPlayer2 })
        {
            SetText(t, region);
        }
        PreferencesStore.SetString(PlateKeys.SaveNumbers, FinishString);
        PreferencesStore.SetString(PlateKeys.SaveRegion, region);
    }

    /// <summary>Five more free draws, after a rewarded video watched to its end. The used count is kept.</summary>
    public void Free()
    {
        FreeSpinActive = 1;
        PreferencesStore.SetInt(PlateKeys.FreeSpinActive, 1);
        MaxFreeSpin += FreeDrawsPerReward;
        PreferencesStore.SetInt(PlateKeys.FreeSpin, MaxFreeSpin);
        ShowCounters();
        FreeSpinsEmpty?.SetActive(true);
        PriceInfo?.SetActive(false);
    }

    /// <summary>Runs the first letter's reel alone (a test control).</summary>
    public void Test()
    {
        // Sets only the target height: neither the letter field nor FinishString changes, so this
        // leaves the drawn number alone.
        FLetterPos = PlateReel.Height(GameRandom.Range(0, PlateReel.Letters.Count));
        StartRoutine(Move(Reel.FirstLetter));
    }

    private enum Reel
    {
        FirstLetter,
        SecondLetter,
        LastLetter,
        FirstDigit,
        SecondDigit,
        LastDigit,
    }

    private void StartDraw()
    {
        FLetterPos = SLetterPos = LLetterPos = FnumberPos = SnumberPos = LnumberPos = 0f;
        // Two overlapping draws would mix their symbols in FinishString, so both buttons are
        // locked before the first reel is scheduled.
        SetPressable(false);
        Drawing = true;
        StartRoutine(Unlock());
        foreach (var reel in Enum.GetValues<Reel>())
        {
            Strip(reel)?.SceneObject.SetActive(false);
        }
        FinishString = "";
        Give?.SetActive(false);
        // The digits are fixed here, while the letters are drawn only when their reels stop. The
        // upper bound is exclusive, giving 0 to 8.
        FirstNumber = GameRandom.Range(0, PlateReel.DigitCount);
        SecondNumber = GameRandom.Range(0, PlateReel.DigitCount);
        LastNumber = GameRandom.Range(0, PlateReel.DigitCount);
        // The delays set the order of the symbols in the number, since a symbol is appended when
        // its reel stops. Swapping two of them changes the plate's format.
        StartRoutine(StopAfter(1f, Reel.FirstLetter));
        StartRoutine(StopAfter(2f, Reel.FirstDigit));
        StartRoutine(StopAfter(3f, Reel.SecondDigit));
        StartRoutine(StopAfter(4f, Reel.LastDigit));
        StartRoutine(StopAfter(5f, Reel.SecondLetter));
        StartRoutine(StopAfter(6f, Reel.LastLetter));
    }

    private IEnumerator Unlock()
    {
        yield return Wait.Seconds(LockSeconds);
        SetPressable(true);
        Drawing = false;
    }

    private IEnumerator StopAfter(float delay, Reel reel)
    {
        yield return Wait.Seconds(delay);
        string symbol;
        if (reel is Reel.FirstLetter or Reel.SecondLetter or Reel.LastLetter)
        {
            // One index picks both the letter and the height, which keeps the strip in step with
            // the text: k = 3 gives "K" at -795.
            int k = GameRandom.Range(0, PlateReel.Letters.Count);
            symbol = PlateReel.Letters[k];
            SetLetter(reel, symbol);
            SetTarget(reel, PlateReel.Height(k));
        }
        else
        {
            int digit = reel switch
            {
                Reel.FirstDigit => FirstNumber,
                Reel.SecondDigit => SecondNumber,
                _ => LastNumber,
            };
            symbol = PlateReel.Digit(digit);
            SetTarget(reel, PlateReel.Height(digit));
        }
        StartRoutine(Move(reel));
        FinishString += symbol;
        Strip(reel)?.SceneObject.SetActive(true);
        StartRoutine(StopSound());
        // This reel stops last, so FinishString is complete by the time Give is shown again.
        if (reel == Reel.LastLetter)
        {
            Give?.SetActive(true);
        }
    }

    private IEnumerator StopSound()
    {
        yield return Wait.Seconds(SpeedSound);
        if (source != null && Clip != null)
        {
            source.PlayOneShot(Clip);
        }
    }

    private IEnumerator Move(Reel reel)
    {
        yield return Wait.Seconds(ReelSettleDelay);
        while (true)
        {
            float target = Target(reel);
            float current = Current(reel);
            // Exact equality is a sound end test because the snap below assigns the target itself.
            // A reel whose new entry matches its old one ends here without moving.
            if (current == target)
            {
                yield break;
            }
            // The share of the remaining distance covered in this pass: a frame of 0.02 s at speed
            // 6 gives 0.12, so a strip at 0 heading for -530 moves to -63.6. The cap at 1 stops a
            // long frame from overshooting. Speed must be above zero, or the strip would not
            // advance and the loop would not end.
            float t = Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
            float next = current + ((target - current) * t);
            // An easing step can stall a hair short of the target in floats; close enough is there.
            if (MathF.Abs(target - next) < 0.01f)
            {
                next = target;
            }
            SetCurrent(reel, next);
            var strip = Strip(reel);
            if (strip != null)
            {
                strip.AnchoredPosition = new System.Numerics.Vector2(strip.AnchoredPosition.X, next);
            }
            yield return Wait.Seconds(ReelTick);
        }
    }

    private void SetLetter(Reel reel, string letter)
    {
        switch (reel)
        {
            case Reel.FirstLetter:
                FisrtLetter = letter;
                break;
            case Reel.SecondLetter:
                SecondLetter = letter;
                break;
            default:
                LastLetter = letter;
                break;
        }
    }

    /// <summary>
    /// The last digit is the fallback arm here and in the target and current lookups, so a new Reel
    /// member would silently share its strip and heights until given arms of its own.
    /// </summary>
    private RectTransform? Strip(Reel reel) => reel switch
    {
        Reel.FirstLetter => FletterEmpty,
        Reel.SecondLetter => SletterEmpty,
        Reel.LastLetter => LletterEmpty,
        Reel.FirstDigit => FnumberEmpty,
        Reel.SecondDigit => SnumberEmpty,
        _ => LnumberEmpty,
    };

    private float Target(Reel reel) => reel switch
    {
        Reel.FirstLetter => FLetterPos,
        Reel.SecondLetter => SLetterPos,
        Reel.LastLetter => LLetterPos,
        Reel.FirstDigit => FnumberPos,
        Reel.SecondDigit => SnumberPos,
        _ => LnumberPos,
    };

    private void SetTarget(Reel reel, float value)
    {
        switch (reel)
        {
            case Reel.FirstLetter: FLetterPos = value; break;
            case Reel.SecondLetter: SLetterPos = value; break;
            case Reel.LastLetter: LLetterPos = value; break;
            case Reel.FirstDigit: FnumberPos = value; break;
            case Reel.SecondDigit: SnumberPos = value; break;
            default: LnumberPos = value; break;
        }
    }

    private float Current(Reel reel) => reel switch
    {
        Reel.FirstLetter => BidFl,
        Reel.SecondLetter => BidSl,
        Reel.LastLetter => BidLl,
        Reel.FirstDigit => BidFn,
        Reel.SecondDigit => BidSn,
        _ => BidLn,
    };

    private void SetCurrent(Reel reel, float value)
    {
        switch (reel)
        {
            case Reel.FirstLetter: BidFl = value; break;
            case Reel.SecondLetter: BidSl = value; break;
            case Reel.LastLetter: BidLl = value; break;
            case Reel.FirstDigit: BidFn = value; break;
            case Reel.SecondDigit: BidSn = value; break;
            default: BidLn = value; break;
        }
    }

    private void SetPressable(bool on)
    {
        if (CloseBtn != null)
        {
            CloseBtn.Interactable = on;
        }
        if (RespinBtn != null)
        {
            RespinBtn.Interactable = on;
        }
    }

    private void ShowCounters()
    {
        // The slash belongs to the used count, so the two separate texts read together as, say,
        // 2/5.
        SetText(FreeSpinText, FreeSpin.ToString(CultureInfo.InvariantCulture) + "/");
        SetText(MaxFreeSpinText, MaxFreeSpin.ToString(CultureInfo.InvariantCulture));
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null)
        {
            t.Value = value;
        }
    }
}
