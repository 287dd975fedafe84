using Wrenchtown.Engine;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The whole-body rust removal, remembered under one key for the game: every rusty panel of the body
/// gets its clean paint (and any listed renderer the clean material in its rust slot).
/// </summary>
public sealed class OutsideOptionVariables : Behaviour
{
    public const string Key = "DeleteRust";

    public List<MeshRenderer> ChangePartsMats = new();
    public Material? test;
    public SceneObject? Smoke;

    /// <summary>The material slot of <see cref="ChangePartsMats"/> that holds the rust.</summary>
    public int RustSlot;

    /// <summary>The body's rusty panels.</summary>
    public List<RustDelete> Parts = new();

    public override void Start()
    {
        if (PreferencesStore.GetInt(Key) == 1)
        {
            Clean();
        }
    }

    /// <summary>The rust button.</summary>
    public void change()
    {
        Clean();
        StartRoutine(Polirovka.Puff(Smoke));
        PreferencesStore.SetInt(Key, 1);
    }

    private void Clean()
    {
        foreach (var part in Parts)
        {
            if (part != null)
            {
                part.Check = 1;
                part.changeMat();
            }
        }
        if (test == null)
        {
            return;
        }
        foreach (var renderer in ChangePartsMats)
        {
            var slots = renderer?.SharedMaterials;
            if (slots != null && RustSlot >= 0 && RustSlot < slots.Count)
            {
                slots[RustSlot] = test;
            }
        }
    }
}
