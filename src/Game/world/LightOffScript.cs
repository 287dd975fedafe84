using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>The house's light switch and dimmer: the switch shows or hides every light object, the dimmer sets their strength.</summary>
public sealed class LightOffScript : Behaviour
{
    public List<SceneObject> lights = new();
    public Slider? slide;

    /// <summary>0 while the lights are switched on, 1 while switched off.</summary>
    public int index;

    public void sliderr(float value)
    {
        if (slide != null)
        {
            slide.Value = value;
        }
        foreach (var o in lights)
        {
            if (o == null)
            {
                continue;
            }
            foreach (var light in o.GetComponentsInChildren<Light>(includeInactive: true))
            {
                light.Intensity = value;
            }
        }
    }

    public void on()
    {
        index = 0;
        Show(true);
    }

    public void off()
    {
        bool wasOff = index == 1;
        Show(wasOff);
        index = wasOff ? 0 : 1;
    }

    private void Show(bool shown)
    {
        foreach (var o in lights)
        {
            o?.SetActive(shown);
        }
    }
}
