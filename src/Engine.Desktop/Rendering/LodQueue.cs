namespace Wrenchtown.Engine.Desktop.Rendering;

/// <summary>
/// Coarser levels waiting to be made. A few are made each frame, so a view full of new things
/// costs no single long frame; a new scene's are all made behind its loading screen.
/// </summary>
internal sealed class LodQueue
{
    /// <summary>Source triangles simplified in one frame (a millisecond or two).</summary>
    public const int FrameBudget = 8_000;

    private readonly Queue<(LodChain Chain, int Level)> _waiting = new();

    public int Count => _waiting.Count;

    public void Add(LodChain chain, int level) => _waiting.Enqueue((chain, level));

    /// <summary>Makes waiting levels until about <paramref name="triangles"/> source triangles were simplified; returns the chains done.</summary>
    public int Run(int triangles)
    {
        int done = 0;
        while (_waiting.Count > 0 && triangles > 0)
        {
            var (chain, level) = _waiting.Dequeue();
            chain.Build(level);
            triangles -= Math.Max(1, chain.Triangles);
            done++;
        }
        return done;
    }

    public void Clear() => _waiting.Clear();
}
