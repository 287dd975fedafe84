using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Scenes;

/// <summary>
/// Draws one lottery reel: while its strip is hidden the symbols run past; once shown, the symbol at the
/// strip's height sits in the window with its neighbours above and below, sliding as the strip settles.
/// </summary>
public sealed class ReelWindow : Behaviour
{
    public const float Spacing = 54f;

    public RectTransform? Strip;

    public IReadOnlyList<string> Symbols = PlateReel.Letters;

    public Text?[] Rows = new Text?[3];

    public float SpinRate = 14f;

    private float _spin;

    public override void Update()
    {
        if (Strip == null)
        {
            return;
        }
        float at;
        if (Strip.SceneObject.ActiveSelf)
        {
            at = Strip.AnchoredPosition.Y / PlateReel.Step;
        }
        else
        {
            _spin += Time.DeltaTime * SpinRate;
            at = _spin;
        }
        int whole = (int)MathF.Floor(at);
        float frac = at - whole;
        for (int r = 0; r < Rows.Length; r++)
        {
            var row = Rows[r];
            if (row == null)
            {
                continue;
            }
            int entry = whole + r - 1;
            row.Value = Symbols[((entry % Symbols.Count) + Symbols.Count) % Symbols.Count];
            row.RectTransform!.AnchoredPosition = new Vector2(0, (1 - r + frac) * Spacing);
            float fade = 1f - MathF.Min(1f, MathF.Abs(1 - r + frac) * 0.6f);
            row.Color = new Color(0.08f, 0.08f, 0.1f, 0.25f + (0.75f * fade));
        }
    }
}
