using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The windscreen wipers and the washer. Switching one mode on puts the other mode's effects out but
/// leaves its switch as it was, so that switch's next press turns it off, which shows nothing.
/// </summary>
public sealed class Dvorniki : Behaviour
{
    public const string Parameter = "ON";

    public MeshRenderer? Lobovoy;
    public Material? LobSecond;
    public SceneObject? Water;
    public Animator? anim;
    public AudioSource? sourceDvorniki;
    public AudioSource? sourceWater;
    public SceneObject? OutlineWiper;
    public SceneObject? OutlineWiperWater;
    public int indexWiper;
    public int indexWiperWater;

    public void OnWiper()
    {
        if (indexWiper == 1)
        {
            OffWiper();
            indexWiper = 0;
            return;
        }
        OffWiperWater();
        anim?.SetBool(Parameter, true);
        sourceDvorniki?.Play();
        OutlineWiper?.SetActive(true);
        indexWiper = 1;
    }

    public void OnWiperWater()
    {
        if (indexWiperWater == 1)
        {
            OffWiperWater();
            indexWiperWater = 0;
            return;
        }
        OffWiper();
        Water?.SetActive(true);
        anim?.SetBool(Parameter, true);
        sourceDvorniki?.Play();
        sourceWater?.Play();
        if (Lobovoy != null && LobSecond != null)
        {
            Lobovoy.SharedMaterial = LobSecond;
        }
        OutlineWiperWater?.SetActive(true);
        indexWiperWater = 1;
    }

    public void OffWiper()
    {
        anim?.SetBool(Parameter, false);
        sourceDvorniki?.Stop();
        OutlineWiper?.SetActive(false);
    }

    public void OffWiperWater()
    {
        anim?.SetBool(Parameter, false);
        sourceDvorniki?.Stop();
        OutlineWiperWater?.SetActive(false);
        Water?.SetActive(false);
        sourceWater?.Stop();
    }
}
