using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Survival;

/// <summary>
/// A hunger or thirst meter: drains one point every <see cref="speed"/> seconds; near empty it warns
/// (overlay, heavy breathing, a slow walk), below empty the player dies, pays and the meter refills.
/// </summary>
public sealed class EatValue : Behaviour
{
    public const string HungerName = "EatHP";
    public const string ThirstName = "WaterHP";

    public const float WarnAt = 5f;
    public const float DeathAt = -10f;
    public const float Full = 100f;

    /// <summary>The highest a meal can bring a meter to; the eating code applies it.</summary>
    public const float Cap = 260f;

    public const float Water = 55f;
    public const float Soda = 70f;
    public const float Burger = 75f;
    public const float Beef = 55f;

    public const float WarnedWalk = 1f;
    public const float NormalWalk = 4.5f;

    public float valueF = Full;

    public Slider? slide;

    public Material? mat;

    /// <summary>Seconds between two drain steps.</summary>
    public float speed = 2f;

    /// <summary>The death screen, with the bool "OpenClose".</summary>
    public Animator? panel;

    public AudioClip? Dihanie;

    public AudioSource? Source;

    public WalkingController? rb;

    public DeathPanel? deathPanel;

    /// <summary>The warning overlay, with the bool "Death".</summary>
    public Animator? deathPanelPre;

    public float time_ = 20f;

    /// <summary>True while the warning is on.</summary>
    public bool Warned { get; private set; }

    public override void Start()
    {
        Show();
        StartRoutine(Drain());
        valueF = PreferencesStore.GetFloat(Name, valueF);
        Show();
    }

    public override void Update()
    {
        if (valueF <= DeathAt)
        {
            if (panel != null)
            {
                panel.SceneObject.SetActive(true);
                panel.SetBool("OpenClose", true);
            }
            deathPanel?.Death();
            valueF = Full;
            Show();
            PPDisable();
        }
        if (valueF <= WarnAt)
        {
            if (deathPanelPre != null)
            {
                deathPanelPre.SceneObject.SetActive(true);
                deathPanelPre.SetBool("Death", true);
            }
            if (Source != null && !Source.IsPlaying && Dihanie != null)
            {
                Source.PlayOneShot(Dihanie);
            }
            SetWalk(WarnedWalk);
            Warned = true;
        }
    }

    public void DrinkWater() => Add(Water);

    public void DrinkSoda() => Add(Soda);

    public void EatBurger() => Add(Burger);

    public void EatBeef() => Add(Beef);

    /// <summary>Ends the warning: overlay off, normal walk, the breathing stops.</summary>
    public void PPDisable()
    {
        if (deathPanelPre != null)
        {
            deathPanelPre.SetBool("Death", false);
            deathPanelPre.SceneObject.SetActive(false);
        }
        SetWalk(NormalWalk);
        Source?.Stop();
        Warned = false;
    }

    /// <summary>Puts the slider back in step after a caller changed <see cref="valueF"/>.</summary>
    public void Show()
    {
        if (slide != null)
        {
            slide.Value = valueF;
        }
    }

    private void Add(float amount)
    {
        valueF += amount;
        Show();
    }

    private void SetWalk(float speedForward)
    {
        if (rb != null)
        {
            rb.ForwardSpeed = speedForward;
        }
    }

    private IEnumerator Drain()
    {
        while (true)
        {
            yield return Wait.Seconds(speed);
            valueF -= 1f;
            Show();
        }
    }
}
