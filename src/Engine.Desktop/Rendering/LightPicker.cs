using System.Numerics;

namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>Chooses the nearest few point and spot lights for each draw and packs them for the lit shader.</summary>
internal sealed class LightPicker
{
    private readonly List<(Vector3 Position, float Range, Vector4 Color, Vector4 Dir, int Mask)> _candidates = new();
    private readonly float[] _scores = new float[ShaderSources.MaxLights];

    public Vector4[] Positions { get; } = new Vector4[ShaderSources.MaxLights];

    public Vector4[] Colors { get; } = new Vector4[ShaderSources.MaxLights];

    public Vector4[] Directions { get; } = new Vector4[ShaderSources.MaxLights];

    /// <summary>Lights that can reach the current view.</summary>
    public int CandidateCount => _candidates.Count;

    /// <summary>How many lights the last <see cref="Pick"/> chose.</summary>
    public int Count { get; private set; }

    /// <summary>Collects the lights that can reach the view this frame.</summary>
    public void BeginView(RenderWorld world, CameraView view)
    {
        _candidates.Clear();
        foreach (var l in world.ActiveLights)
        {
            if (l.Type == LightType.Directional || l.Intensity <= 0f || l.Range <= 0f)
            {
                continue;
            }
            var pos = RaylibSpace.Point(l.Transform.Position);
            var reach = new Bounds(pos, new Vector3(l.Range * 2f));
            if (!view.Frustum.Intersects(reach))
            {
                continue;
            }
            var c = l.Color;
            bool spot = l.Type == LightType.Spot;
            float cosHalf = MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathX.Deg2Rad);
            _candidates.Add((pos, l.Range, new Vector4(c.R * l.Intensity, c.G * l.Intensity, c.B * l.Intensity, spot ? 1f : 0f),
                new Vector4(RaylibSpace.Direction(l.Transform.Forward), spot ? cosHalf : -1f), l.CullingMask));
        }
    }

    /// <summary>Blanks the slots after the picked lights: no colour, out of reach.</summary>
    public void ClearUnused()
    {
        for (int i = Count; i < Positions.Length; i++)
        {
            Positions[i] = new Vector4(0f, -10000f, 0f, 1f);
            Colors[i] = Vector4.Zero;
            Directions[i] = new Vector4(0f, 0f, 1f, -1f);
        }
    }

    /// <summary>Picks up to <paramref name="max"/> lights whose range reaches <paramref name="box"/>, nearest first.</summary>
    public void Pick(Bounds box, int layer, int max)
    {
        Count = 0;
        max = Math.Min(max, ShaderSources.MaxLights);
        if (max <= 0)
        {
            return;
        }
        var min = box.Min;
        var maxCorner = box.Max;
        foreach (var c in _candidates)
        {
            if ((c.Mask & (1 << layer)) == 0)
            {
                continue;
            }
            var nearest = Vector3.Clamp(c.Position, min, maxCorner);
            float d = Vector3.Distance(nearest, c.Position);
            if (d >= c.Range)
            {
                continue;
            }
            // Insertion into the short sorted list.
            int at = Count;
            while (at > 0 && _scores[at - 1] > d)
            {
                at--;
            }
            if (at >= max)
            {
                continue;
            }
            int last = Math.Min(Count, max - 1);
            for (int i = last; i > at; i--)
            {
                _scores[i] = _scores[i - 1];
                Positions[i] = Positions[i - 1];
                Colors[i] = Colors[i - 1];
                Directions[i] = Directions[i - 1];
            }
            _scores[at] = d;
            Positions[at] = new Vector4(c.Position, c.Range);
            Colors[at] = c.Color;
            Directions[at] = c.Dir;
            Count = Math.Min(Count + 1, max);
        }
    }
}
