using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// A black screen that closes in over a few tenths of a second and clears again: the rescue's (triggers
/// "ON" and "Idle") and the trip home's (bool "TrueFalse") own fade, each over everything else.
/// </summary>
public static class ScreenFade
{
    private const int Steps = 4;
    private const float StepSeconds = 0.08f;

    /// <summary>The fade driven by the triggers "ON" (dark) and "Idle" (clear).</summary>
    public static Animator ByTriggers(string name)
    {
        var c = Controller(name).AddTrigger("ON").AddTrigger("Idle");
        c.States[0].AddTransition("Dark").If("ON");
        c.States[1].AddTransition("Clear").If("Idle");
        return Build(name, c);
    }

    /// <summary>The fade dark while the bool "TrueFalse" is true.</summary>
    public static Animator ByBool(string name)
    {
        var c = Controller(name).AddBool("TrueFalse");
        c.States[0].AddTransition("Dark").If("TrueFalse");
        c.States[1].AddTransition("Clear").IfNot("TrueFalse");
        return Build(name, c);
    }

    private static AnimatorController Controller(string name)
    {
        var clear = AnimationClip.Create(name + "_Clear", StepSeconds);
        var dark = AnimationClip.Create(name + "_Dark", Steps * StepSeconds);
        for (int i = 0; i < Steps; i++)
        {
            clear.Active("Veil" + i, 0f, false);
            dark.Active("Veil" + i, 0f, false).Active("Veil" + i, (i + 1) * StepSeconds, true);
        }
        var c = new AnimatorController(name);
        c.AddState("Clear", clear);
        c.AddState("Dark", dark);
        return c;
    }

    private static Animator Build(string name, AnimatorController controller)
    {
        var canvas = GameUi.Canvas(name, sortOrder: 60);
        for (int i = 0; i < Steps; i++)
        {
            var veil = UiBuilder.CreateStretched(canvas.Transform, "Veil" + i);
            veil.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
            veil.SceneObject.SetActive(false);
        }
        var anim = canvas.SceneObject.AddComponent<Animator>();
        anim.Controller = controller;
        return anim;
    }
}
