/*
 * Builds the readout's canvas, adds the counter that measures and the display that writes to the
 * labels, and joins the two. It is returned hidden, so the caller decides when it appears. Sort
 * order 60 puts it above the loading screen's 50.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;

namespace Wrenchtown.Scenes;

/// <summary>The frame-rate readout in the top-left corner: average, highest and lowest of the last second, green to red.</summary>
public static class FpsReadout
{
    public const string CanvasName = "FpsCanvas";

    public static SceneObject Build()
    {
        var canvas = GameUi.Canvas(CanvasName, sortOrder: 60);
        var panel = UiBuilder.CreatePanel(canvas.Transform, "FpsPanel", Vector2.Zero, new Vector2(250f, 34f), new Color(0f, 0f, 0f, 0.45f));
        panel.RectTransform!.Anchor(GameUi.TopLeft);
        panel.RectTransform!.AnchoredPosition = new Vector2(8f, -8f);
        panel.RaycastTarget = false;
        var counter = canvas.SceneObject.AddComponent<FpsCounter>();
        var display = canvas.SceneObject.AddComponent<FpsDisplay>();
        display._fpsCounter = counter;
        // The thresholds fall from 55 through 30 to 0, so the last colour covers the lowest rates.
        display._fpsColors.AddRange([
            new FpsColor(new Color(0.4f, 0.95f, 0.45f), 55),
            new FpsColor(new Color(0.95f, 0.85f, 0.3f), 30),
            new FpsColor(new Color(0.95f, 0.35f, 0.3f), 0),
        ]);
        string[] names = ["avg", "max", "min"];
        var labels = new Text[3];
        // Each name and value pair is 82 wide: the third value starts at 48 + 164 = 212 and ends
        // at 248, just inside the 250 panel. The order of names must match the assignment to
        // average, highest and lowest below.
        for (int i = 0; i < 3; i++)
        {
            GameUi.Label(panel.Transform, "FpsName" + i, names[i], GameUi.TopLeft, new Vector2(6f + (i * 82f), 4f), new Vector2(40f, 26f), 16f, TextAnchor.MiddleRight);
            labels[i] = GameUi.Label(panel.Transform, "FpsValue" + i, "00", GameUi.TopLeft, new Vector2(48f + (i * 82f), 4f), new Vector2(36f, 26f), 20f, TextAnchor.MiddleLeft);
            labels[i].Bold = true;
        }
        (display._averageLabel, display._highestLabel, display._lowestLabel) = (labels[0], labels[1], labels[2]);
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }
}
