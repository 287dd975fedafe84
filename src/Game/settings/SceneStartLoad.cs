using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>
/// Reveals the town's heavy models a few per frame after the scene has loaded: all are switched off when
/// it wakes, then one cursor walks the list by one and a second by two, each switching its model on.
/// </summary>
public sealed class SceneStartLoad : Behaviour
{
    public List<MeshRenderer?> renderers = new();
    public int FirstIndex;
    public int SecondIndex;
    public int index;
    public int index2;
    public int index3;
    public float speed;

    public override void Awake()
    {
        // A cursor before the list would never reach its end, and the component would never switch off.
        FirstIndex = Math.Max(0, FirstIndex);
        SecondIndex = Math.Max(0, SecondIndex);
        foreach (var r in renderers)
        {
            if (r != null)
            {
                r.Enabled = false;
            }
            Log.Info("123");
        }
    }

    public override void Update()
    {
        if (FirstIndex < renderers.Count)
        {
            Reveal(FirstIndex);
            FirstIndex++;
        }
        if (SecondIndex < renderers.Count)
        {
            Reveal(SecondIndex);
            SecondIndex += 2;
        }
        if (FirstIndex >= renderers.Count)
        {
            Enabled = false;
        }
    }

    private void Reveal(int i)
    {
        var r = renderers[i];
        if (r != null && !r.IsDestroyed)
        {
            r.Enabled = true;
        }
    }
}
