using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Game.Service;

/// <summary>
/// The custom paint: the colour picker edits <see cref="mat"/>; buying stores the picker's hexadecimal
/// colour under the key the paint button gives, cancelling puts the stored colour back.
/// </summary>
public sealed class ColorCheck : Behaviour
{
    public Material? mat;
    public int price;
    public Money? mon;
    public SceneObject? ColorPanel;
    public SceneObject? ColorMenu;
    public SceneObject? ColorMenuCanvas;
    public ColorPicker? script;
    public List<MeshRenderer> Meshs = new();
    public bool Check;

    /// <summary>The paint slot of <see cref="Meshs"/> that <see cref="Cancel"/> recolours.</summary>
    public int MatIndex;

    /// <summary>The key whose bought colour the paint shows from the start of the scene.</summary>
    public string StartKey = "";

    public override void Start()
    {
        if (script != null)
        {
            script.OnColorChanged.AddListener(Follow);
        }
        if (StartKey.Length > 0 && ColorPicker.TryParseRgbHex(PreferencesStore.GetString(StartKey), out var bought) && mat != null)
        {
            mat.Color = bought;
        }
    }

    /// <summary>The paint panel opens on key <paramref name="key"/>: the picker shows the colour bought under it.</summary>
    public void check(string key)
    {
        if (script == null)
        {
            return;
        }
        if (!PreferencesStore.HasKey(key))
        {
            PreferencesStore.SetString(key, script.HexText);
        }
        script.HexText = PreferencesStore.GetString(key);
        script.ApplyHexText();
    }

    public void Buy(string key)
    {
        if (mon == null || mon.money < price)
        {
            return;
        }
        ColorPanel?.SetActive(false);
        ColorMenu?.SetActive(false);
        ColorMenuCanvas?.SetActive(true);
        mon.money -= price;
        mon.save();
        if (script != null)
        {
            PreferencesStore.SetString(key, script.HexText);
        }
    }

    public void Cancel(string key)
    {
        if (script != null)
        {
            script.HexText = PreferencesStore.GetString(key);
            script.ApplyHexText();
        }
        if (Check || mat == null)
        {
            return;
        }
        foreach (var renderer in Meshs)
        {
            var slots = renderer?.SharedMaterials;
            if (slots != null && MatIndex >= 0 && MatIndex < slots.Count)
            {
                slots[MatIndex].Color = mat.Color;
            }
        }
    }

    private void Follow(Color color)
    {
        if (mat != null)
        {
            mat.Color = color;
        }
    }
}
