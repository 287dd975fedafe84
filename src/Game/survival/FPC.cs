/*
 * Turns a camera and a body from the input of the chosen control scheme, once per physics step.
 * The keyboard and touch schemes feed Look, which adds the drag to the target angles, damps
 * towards them and hands the result to Apply. The joystick scheme skips Look and applies xRot and
 * yRot as they stand. Each scheme also sets its own sensitivity after looking, so a value set
 * elsewhere is overwritten and a change of scheme reaches Look one step later.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Survival;

/// <summary>
/// A first-person body for three control schemes: 0 keyboard and mouse, 1 on-screen joysticks, 2 touch
/// panel. Each physics step it shows that scheme's controls, looks, and (keyboard) walks.
/// </summary>
public sealed class FPC : Behaviour
{
    public int typeControll;

    /// <summary>The body moved by the keyboard scheme.</summary>
    public Transform? playerFPC;

    public Transform? camera_PlayerFPC;
    public Joystick? joystickMove;
    public Joystick? joystickMouse;
    public TouchArea? TouchFiledMouse;
    public SceneObject? Controll_Joysticks;
    public SceneObject? Controll_Touch;
    public float speedMove = 5f;
    public float sensetiveMouse = 0.2f;
    public float smoothTime = 0.1f;
    /// <summary>
    /// Lower and upper bound of yRot in degrees; maxRotUp must not exceed maxRotDown, or Math.Clamp
    /// throws.
    /// </summary>
    public float maxRotUp = -60f;
    public float maxRotDown = 60f;
    /// <summary>
    /// Target angles, xRot for heading and yRot for pitch, named after the drag axis that feeds
    /// them. The Current pair below holds the damped angles that Look applies.
    /// </summary>
    public float xRot;
    public float yRot;
    public float xRotCurrent;
    public float yRotCurrent;
    /// <summary>
    /// Speeds that SmoothDamp carries from one step to the next; they must persist between calls
    /// for the motion to stay smooth.
    /// </summary>
    public float currentVelosityX;
    public float currentVelosityY;
    public float xMove;
    public float zMove;
    public Vector3 moveDirection;

    public override void Start() => playerFPC ??= Transform;

    public override void FixedUpdate()
    {
        switch (typeControll)
        {
            case 2:
                Look(TouchFiledMouse?.touchDist ?? Vector2.Zero, damped: true);
                Show(joysticks: false, touch: true, move: true);
                sensetiveMouse = 0.2f;
                break;
            case 0:
                // Walking comes before looking, so a step follows the heading set in the previous
                // physics step.
                Walk();
                Look(new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")), damped: true);
                Show(joysticks: false, touch: false, move: false);
                sensetiveMouse = 4f;
                break;
            case 1:
                // Nothing here adds input to the angles in this scheme, so the clamp guards values
                // written from outside.
                yRot = Math.Clamp(yRot, maxRotUp, maxRotDown);
                Apply(xRot, yRot);
                Show(joysticks: true, touch: false, move: true);
                sensetiveMouse = 3f;
                break;
        }
    }

    private void Walk()
    {
        xMove = Input.GetAxis("Horizontal");
        zMove = Input.GetAxis("Vertical");
        if (playerFPC == null)
        {
            return;
        }
        moveDirection = (playerFPC.Right * xMove) + (playerFPC.Forward * zMove);
        // Scaling by the step length makes speedMove units per second: 5 with a 0.02 second step
        // moves 0.1 units.
        playerFPC.Position += moveDirection * speedMove * Time.FixedDeltaTime;
    }

    private void Look(Vector2 drag, bool damped)
    {
        xRot += drag.X * sensetiveMouse;
        yRot = Math.Clamp(yRot + (drag.Y * sensetiveMouse), maxRotUp, maxRotDown);
        if (damped)
        {
            float t = smoothTime * Time.FixedDeltaTime;
            xRotCurrent = SmoothDamp(xRotCurrent, xRot, ref currentVelosityX, t, Time.FixedDeltaTime);
            yRotCurrent = SmoothDamp(yRotCurrent, yRot, ref currentVelosityY, t, Time.FixedDeltaTime);
        }
        Apply(xRotCurrent, yRotCurrent);
    }

    private void Apply(float heading, float pitch)
    {
        if (camera_PlayerFPC != null)
        {
            camera_PlayerFPC.EulerAngles = new Vector3(-pitch, heading, 0f);
        }
        // The body takes only the heading and stays upright, while the camera takes the pitch as
        // well.
        Transform.EulerAngles = new Vector3(0f, heading, 0f);
    }

    private void Show(bool joysticks, bool touch, bool move)
    {
        Controll_Joysticks?.SetActive(joysticks);
        Controll_Touch?.SetActive(touch);
        joystickMove?.SceneObject.SetActive(move);
    }

    /// <summary>Critically damped follow of <paramref name="target"/> with smoothing time <paramref name="smooth"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smooth, float dt)
    {
        // The floor keeps omega finite when the smoothing time is zero.
        smooth = MathF.Max(0.0001f, smooth);
        float omega = 2f / smooth;
        float x = omega * dt;
        // Approximates e to the power of -x. From 0 towards 10 at rest, with smooth 0.1 and dt
        // 0.02, x is 0.4, this is about 0.67 and the result about 0.62.
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        float result = target + ((change + temp) * exp);
        // Never past the target.
        if ((target - current > 0f) == (result > target))
        {
            // The two tests agree when the result has passed the target from either side; zeroing
            // the speed stops it carrying on beyond.
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
