using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>The on-screen phone panel: open flips it in or out, close puts it away.</summary>
public sealed class PhoneOpenClose : Behaviour
{
    public const string Parameter = "ON";

    public Animator? anim;

    public SceneObject? OpenArrow;

    public SceneObject? CloseArrow;

    /// <summary>1 while the panel is open.</summary>
    public int check;

    public void Open()
    {
        check = check == 1 ? 0 : 1;
        anim?.SetBool(Parameter, check == 1);
    }

    public void Close()
    {
        anim?.SetBool(Parameter, false);
        OpenArrow?.SetActive(true);
        CloseArrow?.SetActive(false);
        check = 0;
    }
}
