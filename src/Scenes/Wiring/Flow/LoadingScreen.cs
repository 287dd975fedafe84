using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>A full-screen loading overlay: a dark curtain, a bar that fills and a caption, all hidden at first.</summary>
public sealed record LoadingScreen(SceneObject Root, SceneObject Curtain, Image Bar, Text Caption)
{
    public const string BarName = "LoadBar";
    public const string CaptionName = "BarTxt";

    /// <summary>Builds the overlay on its own canvas above everything else.</summary>
    public static LoadingScreen Build(string name, bool curtainShown)
    {
        var canvas = GameUi.Canvas(name, sortOrder: 50);
        var curtain = UiBuilder.CreateStretched(canvas.Transform, "Curtain").SceneObject;
        curtain.AddComponent<Image>().Color = new Color(0.05f, 0.06f, 0.08f, 1f);
        curtain.Layer = GameLayers.Ui;
        var heading = GameUi.Label(curtain.Transform, "LoadingTitle", "Wrenchtown", GameUi.Centre, new Vector2(0f, 80f), new Vector2(600f, 80f), 54f);
        heading.Bold = true;
        curtain.SetActive(curtainShown);
        var frame = UiBuilder.CreatePanel(canvas.Transform, "LoadFrame", Vector2.Zero, new Vector2(640f, 26f), new Color(0.16f, 0.17f, 0.2f, 1f));
        frame.RectTransform!.Anchor(GameUi.BottomCentre);
        frame.RectTransform!.AnchoredPosition = new Vector2(0f, 90f);
        var bar = UiBuilder.CreatePanel(frame.Transform, BarName, Vector2.Zero, new Vector2(632f, 18f), new Color(0.95f, 0.62f, 0.12f, 1f));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        frame.SceneObject.SetActive(curtainShown);
        var caption = GameUi.Label(canvas.Transform, CaptionName, "0%", GameUi.BottomCentre, new Vector2(0f, 120f), new Vector2(400f, 40f), 26f);
        caption.SceneObject.SetActive(false);
        return new LoadingScreen(canvas.SceneObject, curtain, bar, caption);
    }

    /// <summary>An animator whose bool "ON" shows the curtain and the bar's frame.</summary>
    public Animator CurtainAnimator()
    {
        var clip = AnimationClip.Create("CurtainIn", 0.1f).Active("Curtain", 0f, true).Active("LoadFrame", 0f, true);
        return OnAnimator(Root, "Curtain", clip);
    }

    /// <summary>A two-state animator on <paramref name="owner"/>: Idle, and <paramref name="clip"/> while "ON" is true.</summary>
    public static Animator OnAnimator(SceneObject owner, string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name).AddBool("ON");
        controller.AddState("Idle", null);
        controller.AddState(clip.Name, clip);
        controller.FindState("Idle")!.AddTransition(clip.Name).If("ON");
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
