namespace Wrenchtown.Game.Interaction;

/// <summary>
/// The ordered actions of the interaction key. On each press every row whose condition holds runs, in
/// order, and each condition reads the state the rows before it left, so the order is part of the behaviour.
/// </summary>
public sealed class InteractionActionTable
{
    private readonly List<InteractionAction> _rows;

    public InteractionActionTable(IEnumerable<InteractionAction> rows) => _rows = rows.ToList();

    public IReadOnlyList<InteractionAction> Rows => _rows;

    public InteractionAction this[InteractionActionKind kind] => _rows.Find(r => r.Kind == kind)
        ?? throw new KeyNotFoundException("No interaction action " + kind);

    public bool Has(InteractionActionKind kind) => _rows.Exists(r => r.Kind == kind);

    /// <summary>A copy without the rows of <paramref name="kinds"/>, for a scene that has no such things.</summary>
    public InteractionActionTable Without(params InteractionActionKind[] kinds) =>
        new(_rows.Where(r => Array.IndexOf(kinds, r.Kind) < 0));

    /// <summary>A copy with the row of <paramref name="kind"/> doing <paramref name="run"/> instead, in the same place.</summary>
    public InteractionActionTable WithRun(InteractionActionKind kind, Action run) =>
        new(_rows.Select(r => r.Kind == kind ? r with { Run = run } : r));

    /// <summary>Runs every row for this press whose condition holds, in order.</summary>
    public void Run(bool nothingHit)
    {
        foreach (var row in _rows)
        {
            if (row.OnNothingHit == nothingHit && row.When())
            {
                row.Run();
            }
        }
    }
}
