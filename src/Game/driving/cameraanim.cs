using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

// The game names this component in lower case.
#pragma warning disable CS8981

/// <summary>The camera animator's two keyboard cues: N and M.</summary>
public sealed class cameraanim : Behaviour
#pragma warning restore CS8981
{
    public Animator? anim;

    public override void Update()
    {
        if (anim == null)
        {
            return;
        }
        if (Input.GetKeyDown(Key.N))
        {
            anim.SetBool("ON", true);
        }
        if (Input.GetKeyDown(Key.M))
        {
            anim.SetBool("ONer", true);
        }
    }
}
