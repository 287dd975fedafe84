using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// Keeps only the next few unpassed checkpoints of one series switched on, so the physics tests a
/// handful of volumes per racer rather than the whole lap. Every checkpoint starts with the scene
/// (the player's set the race's counters then); the ones beyond the window go off after that first frame.
/// </summary>
public sealed class CheckpointWindow : Behaviour
{
    /// <summary>Checkpoints kept on ahead of the racer: several bodies' lengths, far more than a step's travel.</summary>
    public const int Ahead = 6;

    public List<SceneObject> Series = new();

    private bool[] _armed = [];
    private int _first;

    /// <summary>The first checkpoint not yet passed.</summary>
    public int First => _first;

    // After every start step of the first frame, so each checkpoint has started before it first goes off.
    public override void Update()
    {
        if (_armed.Length == Series.Count)
        {
            return;
        }
        _armed = new bool[Series.Count];
        for (int i = 0; i < Series.Count; i++)
        {
            _armed[i] = i < Ahead;
            if (!_armed[i])
            {
                Series[i].SetActive(false);
            }
        }
    }

    public override void FixedUpdate()
    {
        if (_armed.Length != Series.Count)
        {
            return;
        }
        // A passed checkpoint switched itself off after it was armed.
        while (_first < Series.Count && _armed[_first] && !Series[_first].ActiveSelf)
        {
            _first++;
        }
        int end = Math.Min(Series.Count, _first + Ahead);
        for (int i = _first; i < end; i++)
        {
            if (!_armed[i])
            {
                _armed[i] = true;
                Series[i].SetActive(true);
            }
        }
    }
}
