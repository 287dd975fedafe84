/*
 * Builds one canvas with two hidden texts, the countdown and the pay announcement, and returns
 * them with the announcement's animator. JobsWiring hands the same three objects to each
 * destination's JobCompleteTrigger, so the destinations write to shared texts rather than to their
 * own.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;

namespace Wrenchtown.Scenes;

/// <summary>
/// The arrival countdown and the pay announcement every destination shares: big figures at the top of
/// the screen, each with its caption, on a canvas of their own so they show on foot and at the wheel.
/// </summary>
public static class ErrandNotices
{
    public sealed record Parts(Text Timer, Text Complete, Animator Animator);

    public static Parts Build()
    {
        var canvas = GameUi.Canvas("ErrandCanvas", sortOrder: 6);
        var timer = GameUi.Label(canvas.Transform, "TimerText", "", GameUi.TopCentre, new Vector2(0, 120f), new Vector2(200f, 90f), 72f);
        timer.Bold = true;
        // The caption is a child of the figures, so switching the timer's object on or off takes
        // the caption with it.
        LocalLabel.On(UiBuilder.CreateLabel(timer.Transform, "Caption", "", new Vector2(0, 62f), new Vector2(420f, 34f), 26f), ErrandWords.StayHere);
        timer.SceneObject.SetActive(false);

        var complete = GameUi.Label(canvas.Transform, "CompleteText", "", GameUi.TopCentre, new Vector2(0, 190f), new Vector2(420f, 110f), AnnouncementPop.RestSize);
        complete.Bold = true;
        complete.Color = AnnouncementPop.PayColor;
        var caption = LocalLabel.On(UiBuilder.CreateLabel(complete.Transform, "Caption", "", new Vector2(0, 74f), new Vector2(520f, 40f), 32f), ErrandWords.JobDone);
        caption.Bold = true;
        // The states are given null instead of a motion: the controller keeps track of the current
        // phase, while AnnouncementPop holds both the animator and the text.
        var controller = new AnimatorController("CompleteText")
            .AddTrigger(JobCompleteTrigger.FirstTrigger)
            .AddTrigger(JobCompleteTrigger.SecondTrigger)
            .AddTrigger(JobCompleteTrigger.IdleTrigger);
        controller.AddState(JobCompleteTrigger.IdleTrigger, null);
        controller.AddState(AnnouncementPop.FirstState, null);
        controller.AddState(AnnouncementPop.SecondState, null);
        // Transitions leave from any state, so a trigger counts whatever phase is current.
        controller.AddAnyStateTransition(AnnouncementPop.FirstState).If(JobCompleteTrigger.FirstTrigger);
        controller.AddAnyStateTransition(AnnouncementPop.SecondState).If(JobCompleteTrigger.SecondTrigger);
        // IdleTrigger names both the state and the trigger that leads to it, so changing that
        // constant changes both together.
        controller.AddAnyStateTransition(JobCompleteTrigger.IdleTrigger).If(JobCompleteTrigger.IdleTrigger);
        var animator = complete.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        var pop = complete.SceneObject.AddComponent<AnnouncementPop>();
        pop.Text = complete;
        pop.Animator = animator;
        complete.SceneObject.SetActive(false);
        return new Parts(timer, complete, animator);
    }
}
