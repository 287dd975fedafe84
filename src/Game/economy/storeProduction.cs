using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// On every food item: its kind code ("1" water, "2" beef, "3" burger, "4" soda) and eaten flag. It
/// registers with the product store of its kind while it exists, so that store saves it.
/// </summary>
public sealed class storeProduction : Behaviour, IFoodItem
{
    /// <summary>How long an eaten item lasts before it is removed.</summary>
    public const float FadeSeconds = 5f;

    /// <summary>Below this height an item has fallen out of the world.</summary>
    public const float LostHeight = -10f;

    public const string Water = "1";
    public const string Beef = "2";
    public const string Burger = "3";
    public const string Soda = "4";

    /// <summary>The kind code; the object's name is left alone.</summary>
    public string name = "";

    public bool IsEat { get; set; }

    /// <summary>The material put on the item while it fades; one material shared by every item using it.</summary>
    public Material? FadeMat;

    private List<storeProduction>? _list;

    public override void Awake()
    {
        _list = ProductStore.ListOf(name);
        _list?.Add(this);
    }

    public override void OnDestroy() => _list?.Remove(this);

    public override void Start()
    {
        if (Transform.Position.Y < LostHeight)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (IsEat)
        {
            invisib();
            SceneObject.Destroy(SceneObject, FadeSeconds);
        }
    }

    /// <summary>Fades the item out and removes it <see cref="FadeSeconds"/> later.</summary>
    public void invisib()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>();
        if (renderer != null && FadeMat != null)
        {
            FadeMat.Transparent = true;
            renderer.SharedMaterial = FadeMat;
        }
        StartRoutine(Fade());
        SceneObject.Destroy(SceneObject, FadeSeconds);
    }

    private IEnumerator Fade()
    {
        // Alpha above 1 still draws opaque, so the item stays whole for four seconds and fades in the last.
        for (float a = FadeSeconds; a >= -0.05f; a -= 0.05f)
        {
            if (FadeMat != null)
            {
                var c = FadeMat.Color;
                FadeMat.Color = new Color(c.R, c.G, c.B, Math.Clamp(a, 0f, 1f));
            }
            yield return Wait.Seconds(0.05f);
        }
    }
}
