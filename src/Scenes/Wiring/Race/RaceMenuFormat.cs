using Wrenchtown.Engine;
using Wrenchtown.Game.Racing;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>
/// The race menu's format row: which format the difficulty buttons carry, the highlight of the chosen
/// format and difficulty, the prize rows the format does not pay dimmed, and Start usable once a
/// difficulty has been chosen in this visit.
/// </summary>
public sealed class RaceMenuFormat : Behaviour
{
    /// <summary>The face of the chosen format and difficulty buttons.</summary>
    public static readonly Color Chosen = new(0.93f, 0.55f, 0.12f);

    private readonly Dictionary<Button, Color> _faces = new();

    public RaceOptions? Options;
    public List<Button> Formats = new();
    public List<Button> Difficulties = new();
    public List<Text> PrizeRows = new();
    public Button? StartButton;
    public Text? Hint;

    /// <summary>The format the difficulty buttons pass on, 1 to 3.</summary>
    public int Mode { get; private set; } = 1;

    /// <summary>The difficulty chosen in this visit, 0 before any.</summary>
    public int Difficulty { get; private set; }

    public override void Start()
    {
        // The town's race loader is made by another part of the town's wiring; the scene being built
        // cannot be searched yet, the running one can.
        if (Options != null && Options.scene == null)
        {
            Options.scene = Scene.FindObjectsOfType<SceneLoading>(includeInactive: true).FirstOrDefault();
        }
    }

    public override void OnEnable()
    {
        Difficulty = 0;
        Show();
    }

    public void ChooseFormat(int mode)
    {
        Mode = Math.Clamp(mode, 1, 3);
        // The stored choice follows what is shown: a changed format re-stores the chosen difficulty with it.
        if (Difficulty != 0)
        {
            ChooseDifficulty(Difficulty);
        }
        Show();
    }

    public void ChooseDifficulty(int difficulty)
    {
        if (Options == null || !RaceTable.IsDifficulty(difficulty))
        {
            return;
        }
        switch (difficulty)
        {
            case RaceTable.Easy: Options.Easy(Mode); break;
            case RaceTable.Medium: Options.Medium(Mode); break;
            case RaceTable.Hard: Options.Hard(Mode); break;
            default: Options.Extreme(Mode); break;
        }
        Difficulty = difficulty;
        Show();
    }

    /// <summary>The start button: the check mark, then the race; the button goes grey meanwhile.</summary>
    public void StartRace()
    {
        if (Difficulty == 0)
        {
            return;
        }
        RaceReturnSpot.Mark();
        Options?.ChangeScene();
        Show();
    }

    private void Show()
    {
        for (int i = 0; i < Formats.Count; i++)
        {
            Face(Formats[i], i + 1 == Mode);
        }
        for (int i = 0; i < Difficulties.Count; i++)
        {
            Face(Difficulties[i], i + 1 == Difficulty);
        }
        int paid = RaceTable.Racers(Mode);
        for (int i = 0; i < PrizeRows.Count; i++)
        {
            var c = PrizeRows[i].Color;
            PrizeRows[i].Color = new Color(c.R, c.G, c.B, i < paid ? 1f : 0.3f);
        }
        if (StartButton != null)
        {
            StartButton.Interactable = Difficulty != 0 && Options is { Starting: false };
        }
        Hint?.SceneObject.SetActive(Difficulty == 0);
    }

    private void Face(Button button, bool chosen)
    {
        var image = button.GetComponent<Image>();
        if (image == null)
        {
            return;
        }
        if (!_faces.TryGetValue(button, out var plain))
        {
            plain = image.Color;
            _faces[button] = plain;
        }
        image.Color = chosen ? Chosen : plain;
    }
}
