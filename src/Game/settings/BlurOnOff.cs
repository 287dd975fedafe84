using Wrenchtown.Engine;

namespace Wrenchtown.Game.Settings;

/// <summary>Switches the background blur effect behind the menus on and off.</summary>
public sealed class BlurOnOff : Behaviour
{
    public const string BlurKey = "BlurSave";

    public Behaviour? blur;

    public void on()
    {
        if (blur != null)
        {
            blur.Enabled = true;
        }
    }

    public void off()
    {
        if (blur != null)
        {
            blur.Enabled = false;
        }
    }
}
