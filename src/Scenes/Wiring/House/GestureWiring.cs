using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Survival;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The gestures: a hand under each of the player's cameras, and on the walking and driving screens a
/// "Gestures" button (V: G and H are the tuned car's flashers and suspension) that opens a menu of four, pressed by 1 to 4.
/// </summary>
public static class GestureWiring
{
    public const string ObjectName = "EmotionsScript";
    public const Key MenuKey = Key.V;

    public static EmotionsScript Wire(PlayerRig.Parts rig, PlayerHud hud)
    {
        var script = new SceneObject(ObjectName).AddComponent<EmotionsScript>();
        var foot = HandModel.Build("GestureHand", rig.Camera.Transform);
        var car = HandModel.Build("GestureHandCar", rig.CarCamera.Transform);
        script.anim = foot.Animator;
        script.animCar = car.Animator;
        script.HandObj = foot.Hand;
        script.HandObjCar = car.Hand;
        script.CigaretteObj = foot.Cigarette;
        script.CigaretteObjCar = car.Cigarette;
        script.DTimeHand = script.DTimeHandCar = 1.5f;
        script.DTimeFuck = script.DTimeFuckCar = 1.6f;
        script.DTimeRPS = script.DTimeRPSCar = 1.6f;
        script.DTimeCigarette = script.DTimeCigaretteCar = 6f;
        script.Source = script.SceneObject.AddComponent<AudioSource>();
        script.Source.PlayOnAwake = false;
        script.Part1 = AirSounds.Up();
        script.Part2 = AirSounds.Down();
        script.Part1Float = 1.2f;
        script.Part2Float = 3.1f;
        script.canvas = Menu(Above(script, hud.PlayerCanvas, "GestureCanvas"), "GestureMenu", script, [script.HelloHand, script.FuckHand, script.RPSHand, script.CigaretteHand]);
        script.canvasCar = Menu(Above(script, hud.CarCanvas, "GestureCanvasCar"), "GestureMenuCar", script, [script.HelloHandCar, script.FuckHandCar, script.RPSHandCar, script.CigaretteHandCar]);
        Opener(hud.PlayerCanvas.Transform, "GesturesButton", script.canvas, GameUi.BottomRight, new Vector2(220f, 24f));
        // The driving screen's corners are full: below the photo button, clear of the phone's.
        Opener(hud.CarCanvas.Transform, "GesturesButtonCar", script.canvasCar, GameUi.TopRight, new Vector2(24f, 200f));
        return script;
    }

    // The menus' number keys must win over every screen below them, so they get a canvas on top of the rest.
    private static Transform Above(EmotionsScript script, Canvas owner, string name)
    {
        var canvas = GameUi.Canvas(name, sortOrder: 12, shown: owner.SceneObject.ActiveSelf);
        var follow = script.SceneObject.AddComponent<ShownWith>();
        follow.Owner = owner.SceneObject;
        follow.Follower = canvas.SceneObject;
        return canvas.Transform;
    }

    private static void Opener(Transform canvas, string name, SceneObject menu, Vector2 anchor, Vector2 offset)
    {
        var b = GameUi.Button(canvas, name, "", MenuKey, anchor, offset, () => menu.SetActive(!menu.ActiveSelf), size: new Vector2(180f, 48f));
        HouseWords.On(b, HouseWords.Gestures);
    }

    private static SceneObject Menu(Transform canvas, string name, EmotionsScript script, Action[] acts)
    {
        var panel = UiBuilder.CreatePanel(canvas, name, Vector2.Zero, new Vector2(300f, 260f), new Color(0.08f, 0.09f, 0.11f, 0.82f));
        panel.RectTransform!.Anchor(new Vector2(1f, 0.5f));
        panel.RectTransform!.AnchoredPosition = new Vector2(-220f, 0f);
        panel.CornerRadius = 10f;
        TenTexts[] words = [HouseWords.Wave, HouseWords.Rude, HouseWords.Rps, HouseWords.Smoke];
        for (int i = 0; i < acts.Length; i++)
        {
            var b = UiBuilder.CreateButton(panel.Transform, name + "_" + i, "", new Vector2(0f, 90f - (i * 60f)), new Vector2(270f, 50f), Key.Alpha1 + i);
            b.OnClick.AddListener(acts[i]);
            HouseWords.On(b, words[i]);
            script.EmotionButtons.Add(b);
        }
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
