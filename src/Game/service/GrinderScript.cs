/*
 * Drives a hand tool from two inputs: the look ray that Update casts each frame, and the button
 * calls On and Off. Update keeps indexRAy and SelectedObject current, and the routines started by
 * On read them between waits, so a change of aim reaches running work without any call. Sound runs
 * beside either Grind or Polish, chosen by IsGrinderOrNot. Off stops all routines and clears the
 * working state, and OnDisable calls it for a tool put away in mid-work.
 */
using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The hand grinder or polisher, working while it is carried. Held on a rusty part the grinder
/// takes the rust off in three seconds (red, orange, green); the polisher raises a part's metallic
/// look and gloss a step each second.
/// </summary>
public sealed class GrinderScript : Behaviour, IHandTool
{
    public const string OnTrigger = "ON";
    public const string OffTrigger = "Two";
    public const float StepSeconds = 1f;

    public AudioSource? Source;
    public AudioClip? clipFirst;
    public AudioClip? clipSecond;
    public int index;
    public int index2;
    public SceneObject? sparks;
    public Camera? m_Camera;
    public float RayDistance = 1.65f;
    public int Layer = Layers.Everything;
    public polishing? SelectedObject;
    public Animator? anim;
    public int indexRAy;
    public int RustInt;
    public bool IsGrinderOrNot = true;
    public List<MeshRenderer> ChangePartsMats = new();
    public Transform? SmokeEffect;
    public SceneObject? Level;
    public SceneObject? Red;
    public SceneObject? Orange;
    public SceneObject? Green;
    public int ClickCheck;

    private Vector3 _hitPoint;

    public override void Update()
    {
        if (ClickCheck == 0)
        {
            Source?.Stop();
        }
        var hit = Cast();
        if (hit != null)
        {
            // A hit on something that is not a workable part keeps the previous selection; only a
            // ray that hits nothing clears it.
            SelectedObject = PartOf(hit.Value.Collider.SceneObject) ?? SelectedObject;
            _hitPoint = hit.Value.Point;
            indexRAy = 1;
        }
        else
        {
            indexRAy = 0;
            SelectedObject = null;
            if (Source != null)
            {
                Source.Clip = clipSecond;
            }
            SmokeEffect?.SceneObject.SetActive(false);
        }
    }

    public override void OnDisable()
    {
        // Put down mid-work: the tool stops, and its gauge goes with it.
        if (ClickCheck == 1)
        {
            Off();
        }
        // Off leaves the gauge as it stands, so it is hidden here even when the button was already
        // up.
        Show(Level, false);
        Show(Red, false);
        Show(Orange, false);
        Show(Green, false);
    }

    /// <summary>The tool button went down.</summary>
    public void On()
    {
        ClickCheck = 1;
        index2 = 1;
        if (indexRAy == 1)
        {
            index = 1;
        }
        if (Source != null)
        {
            Source.Clip = indexRAy == 1 ? clipFirst : clipSecond;
        }
        anim?.SetTrigger(OnTrigger);
        Source?.Play();
        StartRoutine(Sound());
        // Both routines end by themselves when indexRAy is 0 at their first check, so a press
        // aimed at nothing gives sound only; aiming at a part afterwards needs a new press.
        StartRoutine(IsGrinderOrNot ? Grind() : Polish());
    }

    /// <summary>The tool button came up.</summary>
    public void Off()
    {
        ClickCheck = 0;
        anim?.SetTrigger(OffTrigger);
        StopAllRoutines();
        // One step down per release while the pitch is above 0.2; Sound winds it back up on the
        // next press.
        if (Source != null && Source.Pitch > 0.2f)
        {
            Source.Pitch -= 0.1f;
        }
        Show(sparks, false);
        SmokeEffect?.SceneObject.SetActive(false);
        index = 0;
        index2 = 0;
        indexRAy = 0;
        RustInt = 0;
    }

    /// <summary>The workable part behind <paramref name="hit"/>: its own, or, for a slot holding a fitted part, the part's.</summary>
    public static polishing? PartOf(SceneObject hit)
    {
        // The object's own component wins; otherwise the chain runs through BoolCheck, GreenSelect
        // and PlayerObject, and a missing link gives null.
        var own = hit.GetComponent<polishing>();
        if (own != null)
        {
            return own;
        }
        var fitted = hit.GetComponent<BoolCheck>()?.Dependencies;
        return fitted?.GetComponent<GreenSelect>()?.PlayerObject?.GetComponent<polishing>();
    }

    private RaycastHit? Cast()
    {
        if (m_Camera == null)
        {
            return null;
        }
        var ray = m_Camera.ScreenPointToRay(m_Camera.ScreenCentre);
        return Physics.Raycast(ray, out var hit, RayDistance, Layer) ? hit : null;
    }

    private IEnumerator Sound()
    {
        while (index2 == 1)
        {
            // With a hit but no part selected neither branch runs, so the clip and the sparks stay
            // as they were.
            if (indexRAy == 1 && SelectedObject != null)
            {
                Restart(clipFirst);
                Show(sparks, true);
            }
            else if (indexRAy == 0)
            {
                Restart(clipSecond);
                Show(sparks, false);
            }
            // Climbs by 0.1 every 0.1 seconds: from 0.5 to 1 takes about half a second. At full
            // pitch each pass only waits 0.4 seconds before the clip restarts.
            while (Source != null && Source.Pitch < 1f)
            {
                Source.Pitch += 0.1f;
                yield return Wait.Seconds(0.1f);
            }
            yield return Wait.Seconds(0.4f);
        }
    }

    private void Restart(AudioClip? clip)
    {
        if (Source == null)
        {
            return;
        }
        Source.Clip = clip;
        Source.Stop();
        Source.Play();
    }

    private IEnumerator Grind()
    {
        while (true)
        {
            if (indexRAy == 0)
            {
                yield break;
            }
            var part = SelectedObject;
            // The ray hits something but no part is chosen yet: try again in a second, so the same
            // press still counts.
            if (part == null)
            {
                yield return Wait.Seconds(StepSeconds);
                continue;
            }
            var rust = part.GetComponentInChildren<RustDelete>(includeInactive: true);
            // Three seconds on one part: moving to another part starts again, leaving it ends.
            bool stayed = true;
            // Stages show at 0, 1 and 2 seconds and the work counts as done at 3. The selection is
            // compared only after each wait, so a look away and back within one second goes
            // unnoticed.
            for (int stage = 1; stage <= 3 && stayed; stage++)
            {
                if (rust != null)
                {
                    ShowStage(stage, part);
                }
                yield return Wait.Seconds(StepSeconds);
                if (SelectedObject == null)
                {
                    yield break;
                }
                stayed = SelectedObject == part;
            }
            if (!stayed)
            {
                continue;
            }
            if (RustInt != 3)
            {
                yield return Wait.Seconds(StepSeconds);
                continue;
            }
            // Completion repeats each second while the same part is selected; a different part
            // falls out of the loop and begins again at stage 1.
            while (SelectedObject == part)
            {
                Complete(part, rust!);
                yield return Wait.Seconds(StepSeconds);
            }
            if (SelectedObject == null)
            {
                yield break;
            }
        }
    }

    private void ShowStage(int stage, polishing part)
    {
        RustInt = stage;
        switch (stage)
        {
            case 1:
                Show(Orange, false);
                Show(Green, false);
                Show(Level, true);
                Show(Red, true);
                if (SmokeEffect != null)
                {
                    SmokeEffect.SceneObject.SetActive(true);
                    SmokeEffect.Position = indexRAy == 1 ? _hitPoint : part.Transform.Position;
                }
                break;
            case 2:
                Show(Orange, true);
                break;
            default:
                Show(Green, true);
                break;
        }
    }

    private void Complete(polishing part, RustDelete rust)
    {
        rust.Ground();
        part.Smoothnes = 0f;
        part.Metallic = 0f;
        // Two or more listed renderers are cleaned through their rust slot. With fewer, the part's
        // own renderer takes the material list of the tool's first reference renderer, with the
        // clean material in slot 2.
        if (rust.ChangePartsMats.Count >= 2)
        {
            rust.changeMat();
        }
        else
        {
            var own = part.GetComponent<MeshRenderer>();
            if (own != null && ChangePartsMats.Count > 0 && ChangePartsMats[0] != null)
            {
                // ToList makes a copy, so writing slot 2 leaves the reference renderer's list
                // unchanged.
                var list = ChangePartsMats[0].SharedMaterials.ToList();
                if (list.Count > 2 && rust.NotRustMaterial != null)
                {
                    list[2] = rust.NotRustMaterial;
                }
                own.SharedMaterials = list;
            }
        }
        Show(Level, false);
        Show(Red, false);
        Show(Orange, false);
        Show(Green, false);
    }

    private IEnumerator Polish()
    {
        // The first step comes at once. Unlike in Grind, having no part selected at a check ends
        // the work until the next press.
        while (indexRAy == 1 && SelectedObject != null)
        {
            SelectedObject.Step();
            yield return Wait.Seconds(StepSeconds);
        }
    }

    private static void Show(SceneObject? obj, bool shown) => obj?.SetActive(shown);
}
