using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>A painted renderer: its paint slot takes the colour preset chosen under "CarColor".</summary>
public sealed class ColorLoad : Behaviour
{
    public List<Material> materials2 = new();
    public int MatIndex;
    public int indexion;

    /// <summary>The rust on this panel, if any: the new paint waits under it until it is ground off.</summary>
    public RustDelete? Rust;

    /// <summary>The polish on this panel, if any: it stays on the new paint.</summary>
    public polishing? Polish;

    public override void Start() => set();

    public void set()
    {
        if (PreferencesStore.HasKey(ColorsCar.Key))
        {
            indexion = PreferencesStore.GetInt(ColorsCar.Key);
        }
        if (indexion < 0 || indexion >= materials2.Count)
        {
            return;
        }
        var paint = materials2[indexion];
        if (Rust != null)
        {
            Rust.NotRustMaterial = paint;
            if (Rust.Rusty)
            {
                return;
            }
        }
        var renderer = GetComponent<MeshRenderer>();
        var slots = renderer?.SharedMaterials;
        if (slots == null || MatIndex < 0 || MatIndex >= slots.Count)
        {
            return;
        }
        slots[MatIndex] = paint;
        if (Polish != null && (Polish.Metallic > 0f || Polish.Smoothnes > 0f))
        {
            Polish.Apply();
        }
    }
}
