/*
 * Plays the walking and in-car hand gestures and checks what shows, what locks and what is fired,
 * both during a gesture and after its time is up. Start builds two hands, two cigarettes, two
 * menus and eight shared buttons, and gives each hand a recording animator. A trigger moves that
 * animator into a state whose clip event writes the trigger's name to a list in Rig, so tests read
 * triggers from the lists after stepping frames.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Game.Tests.House;

/// <summary>Gestures: each shows its hand and fires its trigger, both menus' buttons lock until it has run.</summary>
public sealed class GestureTests
{
    private sealed class Rig
    {
        public EmotionsScript Script = null!;
        public List<string> Fired = new();
        public List<string> FiredCar = new();
    }

    private static (GameHost Host, Rig Rig) Start()
    {
        var rig = new Rig();
        var host = GameHost.Start(_ =>
        {
            var s = new SceneObject("Emotions").AddComponent<EmotionsScript>();
            s.HandObj = new SceneObject("Hand");
            s.HandObjCar = new SceneObject("HandCar");
            s.CigaretteObj = new SceneObject("Cig");
            s.CigaretteObjCar = new SceneObject("CigCar");
            // Hands and cigarettes start hidden, so an active one later is the gesture's doing.
            foreach (var o in new[] { s.HandObj, s.HandObjCar, s.CigaretteObj, s.CigaretteObjCar })
            {
                o.SetActive(false);
            }
            s.canvas = new SceneObject("Menu");
            s.canvasCar = new SceneObject("MenuCar");
            var canvas = UiBuilder.CreateCanvas("C");
            for (int i = 0; i < 8; i++)
            {
                s.EmotionButtons.Add(UiBuilder.CreateButton(canvas.Transform, "B" + i, "B", default, new(10, 10)));
            }
            s.anim = Recorder(s.HandObj, rig.Fired);
            s.animCar = Recorder(s.HandObjCar, rig.FiredCar);
            rig.Script = s;
        });
        host.Step();
        return (host, rig);
    }

    // An animator whose every trigger leads to a state of its own name, so the state shows what was fired.
    private static Animator Recorder(SceneObject hand, List<string> fired)
    {
        var c = new AnimatorController("Hand");
        foreach (var t in new[] { EmotionsScript.Hand, EmotionsScript.Fuck, EmotionsScript.Paper, EmotionsScript.Rock, EmotionsScript.Sci, EmotionsScript.Smoking, EmotionsScript.Idle })
        {
            c.AddTrigger(t);
            // The event sits at time 0, so the name is recorded as the state begins; each pass has
            // its own t, so each callback adds its own name.
            c.AddState(t, AnimationClip.Create(t, 0.1f).Event(0f, _ => fired.Add(t)));
            c.AddAnyStateTransition(t).If(t);
        }
        // The animator has an object of its own, so hiding the hand does not deactivate it and
        // Idle can still be recorded.
        var a = new SceneObject("Animator").AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    /// <summary>
    /// Columns are the method to call, whether it is the car version, the trigger expected and
    /// whether a cigarette shows. RPSHand is tested apart, because its trigger is drawn at random.
    /// </summary>
    public static TheoryData<string, bool, string, bool> Gestures => new()
    {
        { nameof(EmotionsScript.HelloHand), false, EmotionsScript.Hand, false },
        { nameof(EmotionsScript.FuckHand), false, EmotionsScript.Fuck, false },
        { nameof(EmotionsScript.CigaretteHand), false, EmotionsScript.Smoking, true },
        { nameof(EmotionsScript.HelloHandCar), true, EmotionsScript.Hand, false },
        { nameof(EmotionsScript.FuckHandCar), true, EmotionsScript.Fuck, false },
        { nameof(EmotionsScript.CigaretteHandCar), true, EmotionsScript.Smoking, true },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_shows_its_hand_fires_its_trigger_and_locks_every_button_until_it_ends(string operation, bool car, string trigger, bool smokes)
    {
        var (host, rig) = Start();
        using var _ = host;
        var s = rig.Script;
        // GetMethod finds public methods by default, so a gesture must stay public and
        // parameterless to be run from the table.
        typeof(EmotionsScript).GetMethod(operation)!.Invoke(s, null);
        host.Step(3);
        var hand = car ? s.HandObjCar! : s.HandObj!;
        var other = car ? s.HandObj! : s.HandObjCar!;
        Assert.True(hand.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.Equal(smokes, (car ? s.CigaretteObjCar! : s.CigaretteObj!).ActiveSelf);
        Assert.False((car ? s.canvasCar! : s.canvas!).ActiveSelf);
        Assert.Contains(trigger, car ? rig.FiredCar : rig.Fired);
        // Both menus share the buttons: a car gesture locks the walking menu too.
        Assert.All(s.EmotionButtons, b => Assert.False(b.Interactable));

        // Smoking has its own duration for each version; the other gestures use that version's
        // hand duration.
        float length = operation switch
        {
            nameof(EmotionsScript.CigaretteHand) => s.DTimeCigarette,
            nameof(EmotionsScript.CigaretteHandCar) => s.DTimeCigaretteCar,
            _ => car ? s.DTimeHandCar : s.DTimeHand,
        };
        host.StepSeconds(length + 0.1f);
        Assert.False(hand.ActiveSelf);
        Assert.All(s.EmotionButtons, b => Assert.True(b.Interactable));
        Assert.Contains(EmotionsScript.Idle, car ? rig.FiredCar : rig.Fired);
        // The menu stays away until the scene shows it again.
        Assert.False((car ? s.canvasCar! : s.canvas!).ActiveSelf);
    }

    [Fact]
    public void Rock_paper_scissors_fires_one_of_three_about_evenly()
    {
        var (host, rig) = Start();
        using var _ = host;
        // A fixed seed makes the 300 draws repeatable; an even split is 100 each, and 70 to 130 is
        // accepted.
        GameRandom.Seed(7);
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 300; i++)
        {
            rig.Script.RPSHand();
            counts[rig.Script.RPS_Name] = counts.GetValueOrDefault(rig.Script.RPS_Name) + 1;
            // No frame runs in this loop, so a started routine is dropped before the next draw.
            rig.Script.StopAllRoutines();
        }
        // Order sorts the names, so the expected constants have to stand in sorted order too.
        Assert.Equal([EmotionsScript.Paper, EmotionsScript.Rock, EmotionsScript.Sci], counts.Keys.Order());
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }
}
