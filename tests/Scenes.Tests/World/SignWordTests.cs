using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.World;

/// <summary>The words on the town's buildings follow the chosen language without a reload.</summary>
public sealed class SignWordTests
{
    private static WordSign Sign(string english) =>
        SceneProbe.All().Select(o => o.GetComponent<WordSign>()).OfType<WordSign>().First(s => s.Words.English == english);

    // As a player does: Esc, Settings, Language, then the language's button.
    private static void PickLanguage(GameHost host, string button)
    {
        host.Input.Tap(Key.Escape);
        host.Step(2);
        host.Press(host.FindButton("PauseSettingsButton"));
        host.Step();
        host.Press(host.FindButton("SettingsLanguage"));
        host.Step();
        host.Press(host.FindButton(button));
        host.Step();
    }

    [Fact]
    public void Picking_a_language_in_the_towns_settings_rewrites_the_signs_and_leaves_the_buildings_merged_model_alone()
    {
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex);
        host.StepSeconds(1f);
        host.Input.Tap(Key.Enter);
        host.Step(2);
        var garage = Sign("GARAGE");
        var market = Sign("MARKET");
        Assert.Equal(("GARAGE", "MARKET"), (garage.Shown, market.Shown));
        Assert.Equal(3, SceneProbe.All().Count(o => o.GetComponent<WordSign>() is { Words.English: "FUEL" }));
        var building = garage.Transform.Parent!.SceneObject;
        var merged = SceneProbe.Walk(building).Where(o => o != garage.SceneObject).Select(SceneKit.MeshOf).OfType<Mesh>().ToList();
        int[] versions = merged.Select(m => m.Version).ToArray();
        var garageMesh = SceneKit.MeshOf(garage.SceneObject);

        PickLanguage(host, "Lang0");

        Assert.Equal(("ГАРАЖ", "МАГАЗИН"), (garage.Shown, market.Shown));
        Assert.NotSame(garageMesh, SceneKit.MeshOf(garage.SceneObject));
        Assert.False(garage.GetComponent<MeshRenderer>()!.IsStatic, "a changing sign would rebuild the town's static merge");
        Assert.Equal(versions, merged.Select(m => m.Version).ToArray());
        Assert.Same(garage.Transform.Parent.SceneObject, building);

        // Arabic has the right-to-left letters; German the accents and its own words.
        foreach (var (button, language) in new[] { ("Lang5", LanguageIndex.Arabic), ("Lang7", LanguageIndex.German) })
        {
            PickLanguage(host, button);
            Assert.Equal(market.Words[language], market.Shown);
            Assert.Equal(Sign("FUEL").Words[language], Sign("FUEL").Shown);
        }
        Assert.Equal("GARAGE", garage.Shown);
    }

    [Fact]
    public void A_stored_language_is_on_the_signs_from_the_start()
    {
        using var scratch = new TempDataDir();
        using (var seed = GameHost.Start(_ => { }, scratch.Path))
        {
            seed.Prefs.SetInt("LangSave", LanguageIndex.Polish);
            seed.Prefs.SetInt("Panelint2", 1);
        }
        using var host = GameHost.Start(GameScenes.All(), TownScene.BuildIndex, scratch.Path);
        host.Step(2);
        Assert.Equal(("GARAŻ", "SKLEP", "PALIWO"), (Sign("GARAGE").Shown, Sign("MARKET").Shown, Sign("FUEL").Shown));
    }
}
