/*
 * Assembles the fuel bar and the empty-tank notice on the driving canvas and hands both to a
 * BenzinHP component placed on that same canvas. Build only lays out and connects the widgets; the
 * slider starts at 0 and BenzinHP holds the references for changing it.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Service;

namespace Wrenchtown.Scenes;

/// <summary>The fuel gauge on the driving canvas, under the wallet, and the empty-tank notice.</summary>
public static class FuelGauge
{
    public static readonly Color FuelColor = new(0.95f, 0.7f, 0.15f);

    public static BenzinHP Build(PlayerHud hud)
    {
        var root = hud.CarCanvas.Transform;
        var panel = UiBuilder.CreatePanel(root, "FuelGauge", Vector2.Zero, new Vector2(240f, 40f), new Color(0.08f, 0.1f, 0.13f, 0.75f));
        panel.RectTransform!.Anchor(GameUi.TopLeft);
        // Offsets are to the panel's centre: half of 240 by 40 is added to a margin of 24 from the
        // left and 80 from the top, giving (144, -100).
        panel.RectTransform!.AnchoredPosition = new Vector2(24f + 120f, -80f - 20f);
        LocalLabel.On(UiBuilder.CreateLabel(panel.Transform, "FuelLabel", "", new Vector2(-72f, 0f), new Vector2(90f, 30f), 18f, TextAnchor.MiddleLeft), FuelWords.Fuel);
        var slide = UiBuilder.CreateSlider(panel.Transform, "FuelSlider", new Vector2(38f, 0f), new Vector2(140f, 14f), 0f, 40f, 0f);
        slide.FillColor = FuelColor;
        // A fully transparent sheet of the panel's own size, added after the slider, takes the
        // pointer so the player cannot drag the fuel level.
        var cover = UiBuilder.CreatePanel(panel.Transform, "FuelCover", Vector2.Zero, new Vector2(240f, 40f), new Color(0f, 0f, 0f, 0f));
        cover.RaycastTarget = true;
        var empty = GameUi.Notice(root, "BenzText", FuelWords.TankEmpty.English, 1f);
        LocalLabel.On(empty.GetComponentInChildren<Text>(true)!, FuelWords.TankEmpty);
        var gauge = new BenzinHP { slide = slide, benzText = empty };
        hud.CarCanvas.SceneObject.AddComponent(gauge);
        return gauge;
    }
}
