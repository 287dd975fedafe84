using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Service;

/// <summary>
/// A car's side windows: the up and down buttons move the window whose control the driver looks at
/// (the in-car option ray's selection) while they are held, towards that control's raised or lowered pose.
/// </summary>
public sealed class Steklo : Behaviour, IWindowGlass
{
    public Transform? pos;
    public Transform? pos1;
    public AudioSource? source;
    public float speed = 0.01f;
    public float speedRot = 0.2f;
    public int CheckUp;
    public int CheckDown;
    public Transform? StekloUpDown;
    public Transform? Left;
    public Transform? Right;
    public Transform? LeftRear;
    public Transform? RightRear;
    public SceneObject? StekloPanel;
    public optionray? ray;

    /// <summary>The control used when the driver presses a window key looking at no window control: the driver's own window.</summary>
    public GlassOpen? DriverControl;

    public bool ButtonHeld => CheckUp == 1 || CheckDown == 1;

    public void DownOn()
    {
        Choose();
        CheckDown = 1;
        source?.Play();
    }

    public void DownOff()
    {
        source?.Stop();
        CheckDown = 0;
        StekloPanel?.SetActive(false);
    }

    public void UpOn()
    {
        Choose();
        CheckUp = 1;
        source?.Play();
    }

    public void UpOff()
    {
        source?.Stop();
        CheckUp = 0;
        StekloPanel?.SetActive(false);
    }

    public override void FixedUpdate()
    {
        if (CheckDown == 1)
        {
            CheckUp = 0;
            MoveTowards(pos);
        }
        if (CheckUp == 1)
        {
            CheckDown = 0;
            MoveTowards(pos1);
        }
    }

    /// <summary>The window of the selected control; with several flags set the last of left, right, left rear, right rear wins.</summary>
    private void Choose()
    {
        var control = ray?.SelectedObject?.GetComponent<GlassOpen>() ?? DriverControl;
        if (control == null)
        {
            return;
        }
        (bool Set, Transform? Window)[] windows = [(control.Left, Left), (control.Right, Right), (control.LeftRear, LeftRear), (control.RightRear, RightRear)];
        foreach (var (set, window) in windows)
        {
            if (set)
            {
                StekloUpDown = window;
                pos = control.PosLeftDown;
                pos1 = control.PosLeftUp;
            }
        }
    }

    private void MoveTowards(Transform? target)
    {
        if (StekloUpDown == null || target == null)
        {
            return;
        }
        var from = StekloUpDown.Position;
        var to = target.Position;
        var gap = to - from;
        float length = gap.Length();
        StekloUpDown.Position = length <= speed ? to : from + (gap / length * speed);
        StekloUpDown.Rotation = Quaternion.Slerp(StekloUpDown.Rotation, target.Rotation, speedRot);
    }
}
