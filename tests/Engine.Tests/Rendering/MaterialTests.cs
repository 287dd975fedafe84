/*
 * Checks how Material and Texture2D hold their values: the defaults a new material reads, what a
 * copied material shares with its source, and when the Version counters rise. The objects are
 * created directly, without a GameHost, so the tests depend on no scene or frame.
 */
using System.Numerics;

namespace Wrenchtown.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void A_new_material_reads_the_standard_defaults()
    {
        var m = new Material();
        Assert.Equal(Color.White, m.Color);
        Assert.Equal(0.5f, m.GetFloat("_Glossiness"));
        Assert.Equal(0f, m.GetFloat("_Metallic"));
        Assert.Equal(Color.Black, m.GetColor("_EmissionColor"));
        // A standard property counts as present even with no texture assigned, as the null
        // MainTexture below shows, while a name that was never set does not.
        Assert.True(m.HasProperty("_MainTex"));
        Assert.False(m.HasProperty("_Tex1"));
        Assert.Null(m.MainTexture);
    }

    [Fact]
    public void The_copy_constructor_copies_everything_and_then_stands_alone()
    {
        var tex = new Texture2D(2, 2);
        var a = new Material("paint") { Color = Color.Red, Transparent = true };
        a.SetFloat("_Metallic", 0.8f);
        a.SetColor("_EmissionColor", Color.Yellow);
        a.SetTexture("_Tex1", tex);
        a.EnableKeyword("_EMISSION");
        var b = new Material(a);
        Assert.Equal(Color.Red, b.Color);
        Assert.Equal(0.8f, b.GetFloat("_Metallic"));
        Assert.Equal(Color.Yellow, b.GetColor("_EmissionColor"));
        // The copy is shallow for textures: both materials refer to the same Texture2D.
        Assert.Same(tex, b.GetTexture("_Tex1"));
        Assert.True(b.IsKeywordEnabled("_EMISSION"));
        Assert.True(b.Transparent);
        // One change each to a colour, a keyword and a float, so that storage shared between the
        // two materials would show up in a.
        b.Color = Color.Blue;
        b.DisableKeyword("_EMISSION");
        b.SetFloat("_Metallic", 0f);
        Assert.Equal(Color.Red, a.Color);
        Assert.True(a.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(0.8f, a.GetFloat("_Metallic"));
    }

    [Fact]
    public void Every_visible_change_bumps_the_version_and_a_repeated_keyword_does_not()
    {
        var m = new Material();
        // The steps act on one material in turn, so the version is read anew before each. They
        // leave _EMISSION enabled, which the repeated keyword at the end relies on.
        var steps = new Action[]
        {
            () => m.Color = Color.Green,
            () => m.SetFloat("_Glossiness", 0.9f),
            () => m.SetTexture("_MainTex", new Texture2D(1, 1)),
            () => m.EnableKeyword("_EMISSION"),
            () => m.Transparent = true,
            () => m.MainTextureScale = new Vector2(4, 4),
        };
        foreach (var step in steps)
        {
            int before = m.Version;
            step();
            Assert.True(m.Version > before);
        }
        int v = m.Version;
        m.EnableKeyword("_EMISSION");
        Assert.Equal(v, m.Version);
    }

    [Fact]
    public void Texture_pixels_round_trip_bottom_row_first_and_apply_bumps_the_version()
    {
        var t = new Texture2D(2, 2);
        var pixels = new[] { Color.Red, Color.Green, Color.Blue, Color.White };
        t.SetPixels(pixels);
        Assert.Equal(pixels, t.GetPixels());
        // Pixel (0, 1) has index 1 * 2 + 0 = 2, the blue one: rows follow each other from y = 0
        // upwards.
        Assert.Equal(Color.Blue, t.GetPixel(0, 1));
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixels32()[2]);
        int v = t.Version;
        t.Apply();
        Assert.True(t.Version > v);
        // A 2 by 2 texture takes exactly four pixels, so three are refused.
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[3]));
    }
}
