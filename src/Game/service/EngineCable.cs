using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Service;

/// <summary>
/// On the cord's handle: measures each physics step how fast the handle moves; a fast pull plays a pull sound
/// and shows on the gauge, and one at or above <see cref="StartValue"/> starts the boat and puts the player in it.
/// </summary>
public sealed class EngineCable : Behaviour
{
    /// <summary>Below this speed the pull is over and the next fast movement is a new pull.</summary>
    public const float PullSpeed = 3f;

    public const float GaugeFall = 0.8f;

    public Vector3 oldpos;

    public float speed;

    public AudioSource? Source;

    public List<AudioClip> clips = new();

    /// <summary>1 once the current pull has been counted.</summary>
    public int check;

    public BoatController? Controller;

    public Behaviour? EngineSource1;

    public Behaviour? EngineSource2;

    public Slider? Slide;

    public float StartValue = 6f;

    public bool SliderReturnBool;

    public SceneObject? Player;

    public SceneObject? Canvas;

    public SceneObject? LodkaCanvas;

    public SceneObject? Cameras;

    public MissionWaypoint? Waypoint;

    public List<MissionWaypoint> Waypoints = new();

    public AdServiceMain? AdMain;

    public int AdCounter;

    public RaycastCable? cable;

    /// <summary>How many times the boat has been started this scene.</summary>
    public int Starts { get; private set; }

    private Transform? _holder;

    public override void Start()
    {
        oldpos = Transform.Position;
        _holder = Transform.Parent;
    }

    public override void FixedUpdate()
    {
        var now = Transform.Position;
        bool held = cable != null && cable.check == 1;
        // Taking or letting go of the cord moves the handle between the engine and the hand in one go:
        // that jump is not a pull.
        if (Transform.Parent != _holder)
        {
            oldpos = now;
            _holder = Transform.Parent;
        }
        speed = Vector3.Distance(oldpos, now) * 100f;
        oldpos = now;
        if (!SliderReturnBool && Slide != null)
        {
            Slide.Value = speed;
        }
        if (held)
        {
            if (speed >= PullSpeed && check == 0)
            {
                if (Source != null && clips.Count > 0)
                {
                    Source.PlayOneShot(clips[GameRandom.Range(0, clips.Count)]);
                }
                SliderReturnBool = true;
                if (speed >= StartValue)
                {
                    StartBoat();
                }
                check = 1;
            }
            else if (speed < PullSpeed)
            {
                check = 0;
            }
        }
        else
        {
            // A cord let go and taken again starts a new pull.
            check = 0;
        }
        if (SliderReturnBool && Slide != null)
        {
            Slide.Value -= GaugeFall;
            if (Slide.Value <= 0.1f)
            {
                SliderReturnBool = false;
            }
        }
        else if (SliderReturnBool)
        {
            SliderReturnBool = false;
        }
    }

    private void StartBoat()
    {
        Starts++;
        Boat(Waypoint);
        foreach (var w in Waypoints)
        {
            Boat(w);
        }
        if (AdCounter == 0)
        {
            if (AdMain != null)
            {
                AdMain.ShowAd();
            }
            else
            {
                AdServices.ShowInterstitialIfLoaded();
            }
        }
        AdCounter = AdCounter >= 2 ? 0 : AdCounter + 1;
        Player?.SetActive(false);
        Canvas?.SetActive(false);
        Cameras?.SetActive(true);
        if (Controller != null)
        {
            Controller.Enabled = true;
            Player?.Transform.SetParent(Controller.Transform, true);
        }
        SetEnabled(EngineSource1, true);
        SetEnabled(EngineSource2, true);
        LodkaCanvas?.SetActive(true);
        // The motor runs: the cord goes back onto it and the pull gauge leaves the boat's controls clear.
        cable?.Drop();
    }

    private static void Boat(MissionWaypoint? w)
    {
        if (w != null && w.LodkaCAm != null)
        {
            w.cam = w.LodkaCAm;
        }
    }

    private static void SetEnabled(Behaviour? b, bool on)
    {
        if (b != null)
        {
            b.Enabled = on;
        }
    }
}
