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
        script.canvas = Menu(hud.PlayerCanvas.Transform, "GestureMenu", script, [script.HelloHand, script.FuckHand, script.RPSHand, script.CigaretteHand]);
        script.canvasCar = Menu(hud.CarCanvas.Transform, "GestureMenuCar", script, [script.HelloHandCar, script.FuckHandCar, script.RPSHandCar, script.CigaretteHandCar]);
        Opener(hud.PlayerCanvas.Transform, "GesturesButton", script.canvas);
        Opener(hud.CarCanvas.Transform, "GesturesButtonCar", script.canvasCar);
        return script;
    }

    private static void Opener(Transform canvas, string name, SceneObject menu)
    {
        var b = GameUi.Button(canvas, name, "", MenuKey, GameUi.BottomRight, new Vector2(220f, 24f), () => menu.SetActive(!menu.ActiveSelf), size: new Vector2(180f, 54f));
        HouseWords.On(b, HouseWords.Gestures);
    }

    private static SceneObject Menu(Transform canvas, string name, EmotionsScript script, Action[] acts)
    {
        var panel = UiBuilder.CreatePanel(canvas, name, Vector2.Zero, new Vector2(300f, 260f), new Color(0.08f, 0.09f, 0.11f, 0.82f));
        panel.RectTransform!.Anchor(GameUi.BottomRight);
        panel.RectTransform!.AnchoredPosition = new Vector2(-220f, 90f);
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
