using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Jobs;

/// <summary>
/// One offer on the job board: a random destination, its distance from the laptop and its pay; taking
/// it points the errand marker there and arms the destination, covering the other rows until cancelled.
/// </summary>
public sealed class JobSelect : Behaviour
{
    public const string LaptopName = "LaptopObj";
    public const string MarkerName = "MissionWayp";

    public Text? Price;

    public Text? Meter;

    /// <summary>Index of this offer's destination in the board's destinations.</summary>
    public int random;

    public SceneObject? Off;

    public SceneObject? SelButton;

    public SceneObject? CancelButton;

    public Button? OrderBtn;

    public SceneObject? Wayp;

    /// <summary>The pay in dollars, with its fraction; paid truncated.</summary>
    public float price;

    private CreateJob? Board => Transform.Parent?.SceneObject.GetComponent<CreateJob>();

    /// <summary>The pay for a destination <paramref name="distance"/> metres from the laptop: multiplied first, divided second.</summary>
    public static float PriceFor(float distance) => distance * 5f / 7f;

    /// <summary>A figure as the board shows it: rounded to a whole number, halves away from zero.</summary>
    public static string Whole(float value) => ((long)MathF.Round(value, MidpointRounding.AwayFromZero)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Start()
    {
        var board = Board;
        if (board == null || board.JobTriggers.Count == 0)
        {
            return;
        }
        random = GameRandom.Range(0, board.JobTriggers.Count);
        var destination = board.JobTriggers[random];
        var laptop = Scene.Find(LaptopName);
        float distance = laptop == null ? 0f : Vector3.Distance(laptop.Transform.Position, destination.Transform.Position);
        price = PriceFor(distance);
        if (Meter != null)
        {
            Meter.Value = Whole(distance) + "m";
        }
        if (Price != null)
        {
            Price.Value = Whole(price) + "$";
        }
        StartRoutine(UnlockOrder());
    }

    /// <summary>The take-offer button.</summary>
    public void selectJob()
    {
        var board = Board;
        var destination = Destination(board);
        if (board == null || destination == null)
        {
            return;
        }
        Wayp = Scene.Find(MarkerName);
        var marker = Wayp?.GetComponent<MissionWaypoint>();
        if (marker != null)
        {
            marker.target = destination.Transform;
            marker.Enabled = true;
            SceneLookup.SetShown(marker.img?.SceneObject, true);
        }
        var trigger = destination.GetComponent<JobCompleteTrigger>();
        if (trigger != null)
        {
            trigger.Price = (int)price;
        }
        destination.SetActive(true);
        SetCovers(board, true);
        SceneLookup.SetShown(Off, false);
        SceneLookup.SetShown(SelButton, false);
        SceneLookup.SetShown(CancelButton, true);
    }

    /// <summary>The cancel button of the taken row.</summary>
    public void cancel()
    {
        var marker = Wayp?.GetComponent<MissionWaypoint>();
        if (marker != null)
        {
            marker.Enabled = false;
            SceneLookup.SetShown(marker.img?.SceneObject, false);
            marker.target?.SceneObject.SetActive(false);
            marker.target = null;
        }
        var board = Board;
        if (board != null)
        {
            SetCovers(board, false);
        }
        SceneLookup.SetShown(SelButton, true);
        SceneLookup.SetShown(CancelButton, false);
    }

    private SceneObject? Destination(CreateJob? board) =>
        board != null && random >= 0 && random < board.JobTriggers.Count ? board.JobTriggers[random] : null;

    private static void SetCovers(CreateJob board, bool shown)
    {
        int count = Math.Min(board.Transform.ChildCount, CreateJob.Rows);
        for (int i = 0; i < count; i++)
        {
            SceneLookup.SetShown(board.Transform.GetChild(i).SceneObject.GetComponent<JobSelect>()?.Off, shown);
        }
    }

    private IEnumerator UnlockOrder()
    {
        yield return Wait.Seconds(CreateJob.LockSeconds);
        if (OrderBtn != null)
        {
            OrderBtn.Interactable = true;
        }
    }
}
