/*
 * Builds the controls screen once from ControlActions.All and leaves it hidden; from then on
 * KeyRebinder runs it. Each action becomes a Row with its key, its button and a frame, and the
 * rebinder uses these to move the highlight, start listening and rewrite the button texts. Reset
 * calls the rebinder too, while the way back is the caller's own action.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>The controls screen: every keyboard action in two columns with its key, a reset to the defaults and the way back.</summary>
public static class ControlsPanel
{
    public const string PanelName = "ControlsPanel";
    private const float Top = 64f;
    private const float RowHeight = 36f;
    private const float ColumnWidth = 476f;

    /// <summary>Builds the screen, hidden, under <paramref name="canvas"/>; returns its root.</summary>
    public static SceneObject Build(Transform canvas, Action back, bool escapeIsRead)
    {
        var backdrop = UiBuilder.CreatePanel(canvas, "ControlsBackdrop", Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.05f, 0.55f));
        backdrop.RectTransform!.Stretch(0f, 0f, 0f, 0f);
        var panel = UiBuilder.CreatePanel(backdrop.Transform, PanelName, Vector2.Zero, new Vector2(1000f, 660f));
        panel.RectTransform!.Anchor(GameUi.Centre);
        var root = panel.Transform;
        GameUi.Label(root, "ControlsTitle", "Controls", GameUi.TopCentre, new Vector2(0f, 8f), new Vector2(600f, 44f), 32f).Bold = true;
        var highlight = UiBuilder.CreatePanel(root, "ControlsFocus", Vector2.Zero, new Vector2(10f, 10f), new Color(0.95f, 0.8f, 0.3f, 0.22f));
        highlight.RectTransform!.Anchor(GameUi.TopLeft);
        highlight.RaycastTarget = false;
        var list = panel.SceneObject.AddComponent<KeyRebinder>();
        list.Highlight = highlight;
        // Rounds up, so an odd count puts the extra row in the first column: 25 actions give 13
        // and 12. KeyRebinder steps between columns by this same number, which keeps the arrows in
        // line with the layout.
        list.PerColumn = (ControlActions.All.Length + 1) / 2;
        for (int i = 0; i < ControlActions.All.Length; i++)
        {
            var (key, name) = ControlActions.All[i];
            // The integer division picks the column before the float multiply. With 13 per column,
            // i = 13 gives x = 24 + 476 = 500 and y = 64, the top of the second column.
            float x = 24f + (i / list.PerColumn * ColumnWidth);
            float y = Top + (i % list.PerColumn * RowHeight);
            var row = new KeyRebinder.Row { Action = key };
            row.Frame = UiBuilder.CreateElement(root, "Bind" + key + "Row", Vector2.Zero, new Vector2(ColumnWidth - 20f, RowHeight - 2f));
            row.Frame.Anchor(GameUi.TopLeft);
            row.Frame.AnchoredPosition = new Vector2(x, -y + 1f);
            GameUi.Label(root, "Bind" + key + "Name", name, GameUi.TopLeft, new Vector2(x + 8f, y), new Vector2(290f, RowHeight - 6f), 21f, TextAnchor.MiddleLeft);
            // KeyName gives the action's own key; Refresh later replaces it with the key bound to
            // it.
            row.KeyButton = GameUi.Button(root, "Bind" + key, KeyBinding.KeyName(key), Key.None, GameUi.TopLeft, new Vector2(x + 300f, y), () => list.Begin(row), size: new Vector2(150f, RowHeight - 6f));
            list.Rows.Add(row);
        }
        GameUi.Button(root, "ControlsReset", "Reset to defaults", Key.Delete, GameUi.BottomCentre, new Vector2(-180f, 56f), list.ResetAll, size: new Vector2(340f, 48f)).WithPad(GamepadButton.North);
        // With escapeIsRead the caller handles Escape itself, so the button takes no key, or one
        // press could step back twice. The hint still shows Esc.
        var done = GameUi.Button(root, "ControlsBack", "Back", escapeIsRead ? Key.None : Key.Escape, GameUi.BottomCentre, new Vector2(180f, 56f), back, size: new Vector2(340f, 48f)).WithPad(GamepadButton.East);
        if (escapeIsRead)
        {
            done.HintKey = Key.Escape;
        }
        list.Hint = GameUi.Label(root, "ControlsHint", "↑↓←→ choose   Enter change   a key already in use swaps", GameUi.BottomCentre, new Vector2(0f, 14f), new Vector2(900f, 30f), 18f).SceneObject;
        // Shares its place with the hint: the rebinder shows one and hides the other.
        list.Prompt = GameUi.Label(root, "ControlsPrompt", "Press a key…   Esc cancels", GameUi.BottomCentre, new Vector2(0f, 14f), new Vector2(900f, 30f), 20f).SceneObject;
        list.Prompt.SetActive(false);
        backdrop.SceneObject.SetActive(false);
        return backdrop.SceneObject;
    }
}
