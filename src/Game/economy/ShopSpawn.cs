using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// The store's order screen: makes one row from each of its eight templates, each after 0 or 1 s,
/// and after <see cref="ReadySeconds"/> shows them and frees its buttons. <see cref="Spawn"/> refreshes.
/// </summary>
public sealed class ShopSpawn : Behaviour
{
    public const int Rows = 8;
    public const float ReadySeconds = 2f;

    /// <summary>The row templates; template i becomes row i.</summary>
    public List<SceneObject> objects = new();

    public Transform? Canvas_;

    public SceneObject? box0;
    public SceneObject? box1;
    public SceneObject? box2;
    public SceneObject? box3;
    public SceneObject? box4;
    public SceneObject? box5;
    public SceneObject? box6;
    public SceneObject? box7;

    public Transform? SpawnPoint;

    public Button? button1;
    public Button? button2;
    public Button? ObnovButton;

    private readonly List<RoutineHandle> _running = new();
    private RoutineHandle? _ready;

    /// <summary>Row <paramref name="i"/> made last, or null.</summary>
    public SceneObject? Box(int i) => i switch
    {
        0 => box0,
        1 => box1,
        2 => box2,
        3 => box3,
        4 => box4,
        5 => box5,
        6 => box6,
        7 => box7,
        _ => null,
    };

    public override void Start() => Spawn();

    public override void OnEnable()
    {
        // Hidden before the rows were ready, the fill ended half done with its buttons locked: start it over.
        if (_ready is { IsDone: true } && ObnovButton is { Interactable: false })
        {
            Spawn();
        }
    }

    /// <summary>The refresh: the eight rows go and eight new ones are made.</summary>
    public void Spawn()
    {
        foreach (var r in _running)
        {
            StopRoutine(r);
        }
        _running.Clear();
        for (int i = 0; i < Rows; i++)
        {
            if (Box(i) is { } old)
            {
                SceneObject.Destroy(old);
                SetBox(i, null);
            }
        }
        SetButtons(false);
        for (int i = 0; i < Math.Min(Rows, objects.Count); i++)
        {
            _running.Add(StartRoutine(MakeRow(i)));
        }
        _ready = StartRoutine(Ready());
        _running.Add(_ready);
    }

    private IEnumerator MakeRow(int i)
    {
        yield return Wait.Seconds(GameRandom.Range(0, 2));
        var template = objects[i];
        if (template == null)
        {
            yield break;
        }
        var row = SceneObject.Instantiate(template);
        SetBox(i, row);
        row.Transform.SetParent(Canvas_, true);
        if (SpawnPoint != null)
        {
            row.Transform.Position = SpawnPoint.Position;
        }
        row.SetActive(false);
    }

    private IEnumerator Ready()
    {
        yield return Wait.Seconds(ReadySeconds);
        SceneLookup.SetShown(SceneLookup.FirstChild(SceneObject), true);
        SetButtons(true);
    }

    private void SetBox(int i, SceneObject? row)
    {
        switch (i)
        {
            case 0: box0 = row; break;
            case 1: box1 = row; break;
            case 2: box2 = row; break;
            case 3: box3 = row; break;
            case 4: box4 = row; break;
            case 5: box5 = row; break;
            case 6: box6 = row; break;
            case 7: box7 = row; break;
        }
    }

    private void SetButtons(bool pressable)
    {
        foreach (var b in new[] { button1, button2, ObnovButton })
        {
            if (b != null)
            {
                b.Interactable = pressable;
            }
        }
    }
}
