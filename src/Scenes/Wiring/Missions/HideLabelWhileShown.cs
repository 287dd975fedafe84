using Wrenchtown.Engine;

namespace Wrenchtown.Scenes;

/// <summary>
/// On a set of controls that replaces the walking view (the boat's): the name under the crosshair stays put
/// away while they are up. The walking eyes ride along hidden and would otherwise keep reading what they saw.
/// </summary>
public sealed class HideLabelWhileShown : Behaviour
{
    public Text? Label;

    public override void LateUpdate()
    {
        if (Label != null)
        {
            Label.Enabled = false;
        }
    }
}
