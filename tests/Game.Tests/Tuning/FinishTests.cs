/*
 * Checks the car's finish: whole-car polish, rust removal, preset paints and a paid custom colour,
 * including what is still there after a restart. Start seeds the preferences, then builds a car
 * with one painted renderer and one rusty one, plus the menu and colour components that act on
 * them. The components share one list of five preset materials, so a change made through one of
 * them can be read from that list. Start runs no frame itself, so each test steps the host once
 * before acting. After a restart the tests look objects up by name.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Tuning;

public class FinishTests
{
    private sealed class Rig
    {
        public Money Wallet = null!;
        public ChangableMaterials Finish = null!;
        public Polirovka Polish = null!;
        public SceneObject PolishButton = null!;
        public OutsideOption RustMenu = null!;
        public OutsideOptionVariables WholeBody = null!;
        public RustDelete Rust = null!;
        public MeshRenderer Body = null!;
        public MeshRenderer Patch = null!;
        public ColorsCar Colours = null!;
        public ColorCheck Custom = null!;
        public ColorPicker Picker = null!;
        public List<Material> Presets = null!;
    }

    private static GameHost Start(out Rig rig, int money = 5000, string? dataDir = null, Action? seed = null)
    {
        // The callback cannot capture the out parameter, so it fills this local, which is the same
        // object as rig.
        var r = new Rig();
        rig = r;
        return GameHost.Start(_ =>
        {
            PreferencesStore.SetInt(Money.MoneyKey, money);
            PreferencesStore.SetInt(Money.StartBonusKey, 1);
            PreferencesStore.SetInt("LangSave", 6);
            // Runs after the default preferences and before any component is made, so a seed can
            // override a default and still be seen by the scene.
            seed?.Invoke();
            r.Wallet = new SceneObject("Money").AddComponent<Money>();
            var root = new SceneObject("Vaz_Car");
            var car = root.AddComponent<VehicleController>();
            VehicleController.ActiveVehicle = car;
            r.Presets = Enumerable.Range(0, 5).Select(i => new Material("Preset" + i)).ToList();
            r.Finish = root.AddComponent<ChangableMaterials>();
            // The list itself is handed over, and the colour loaders get the same one. Assert.Same
            // can therefore compare a renderer's material with an entry of Presets.
            r.Finish.materials = r.Presets;
            r.Body = Renderer(root, "Body", r.Presets[0]);
            var rust = new Material("Rust");
            // The patch starts in rust while the body starts in preset 0, so one colour choice can
            // be checked on a painted and on a rusty part.
            r.Patch = Renderer(root, "Patch", rust);
            r.Rust = root.AddComponent<RustDelete>();
            (r.Rust.NotRustMaterial, r.Rust.SaveString, r.Rust.ChangePartsMats) = (r.Presets[0], "Door_Rust", [r.Patch]);
            r.WholeBody = root.AddComponent<OutsideOptionVariables>();
            r.WholeBody.Parts = [r.Rust];
            r.WholeBody.Smoke = new SceneObject("Smoke");
            r.WholeBody.Smoke.SetActive(false);
            var menu = new SceneObject("Menu");
            r.Polish = menu.AddComponent<Polirovka>();
            r.PolishButton = new SceneObject("PolirovkaButton", menu.Transform);
            r.Polish.PolirovkaButton = r.PolishButton;
            r.RustMenu = menu.AddComponent<OutsideOption>();
            r.RustMenu.RustButton = new SceneObject("RustButton", menu.Transform);
            r.Colours = root.AddComponent<ColorsCar>();
            r.Colours.mon = r.Wallet;
            // The body's loader has no rust and wears a new paint at once; the patch's loader is
            // tied to r.Rust, so the paint has to wait beneath the rust.
            r.Colours.parts = [Load(r.Body.SceneObject, r.Presets, null), Load(r.Patch.SceneObject, r.Presets, r.Rust)];
            var canvas = UiBuilder.CreateCanvas("Canvas");
            r.Picker = UiBuilder.CreateColorPicker(canvas.Transform, "Picker", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 120));
            // The custom colour works on the last preset, so the tests read its live colour from
            // Presets[4].
            r.Custom = root.AddComponent<ColorCheck>();
            (r.Custom.mat, r.Custom.price, r.Custom.mon, r.Custom.script, r.Custom.StartKey, r.Custom.Check) = (r.Presets[4], 1500, r.Wallet, r.Picker, "Custom", true);
        }, dataDir);
    }

    /// <summary>
    /// Makes a child with a box mesh and sets the shared material, so that the renderer refers to
    /// the given instance and identity checks hold.
    /// </summary>
    private static MeshRenderer Renderer(SceneObject root, string name, Material m)
    {
        var o = new SceneObject(name, root.Transform);
        o.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Box(System.Numerics.Vector3.One);
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = m;
        return r;
    }

    private static ColorLoad Load(SceneObject o, List<Material> presets, RustDelete? rust)
    {
        var l = o.AddComponent<ColorLoad>();
        (l.materials2, l.Rust) = (presets, rust);
        return l;
    }

    /// <summary>
    /// The polish must reach all five presets, not only the one being worn, and must leave the 5000
    /// in the wallet alone. The stored key is the car's name followed by "Polirovka".
    /// </summary>
    [Fact]
    public void The_whole_car_polish_shines_every_paint_once_and_is_not_offered_again()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = Start(out var r, dataDir: dataDir);
        host.Step();
        r.Polish.check();
        Assert.True(r.PolishButton.ActiveSelf);
        r.Polish.Polirov();
        Assert.All(r.Presets, m => Assert.Equal(0.873f, m.GetFloat(Material.GlossinessProperty)));
        Assert.All(r.Presets, m => Assert.Equal(1f, m.GetFloat(Material.MetallicProperty)));
        Assert.Equal(1, host.Prefs.GetInt("Vaz_CarPolirovka"));
        Assert.Equal(5000, r.Wallet.money);

        host.Restart();
        host.Step();
        var button = host.Get("PolirovkaButton");
        host.Get("Menu").GetComponent<Polirovka>()!.check();
        Assert.False(button.ActiveSelf);
        var finish = host.Get("Vaz_Car").GetComponent<ChangableMaterials>()!;
        // Preset 2 is worn by no renderer here, so its gloss shows that the polish was applied
        // again to the whole list.
        Assert.Equal(0.873f, finish.materials[2].GetFloat(Material.GlossinessProperty));
    }

    [Fact]
    public void The_whole_body_rust_removal_is_remembered_hides_its_button_and_is_made_again_at_every_start()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = Start(out var r, dataDir: dataDir);
        host.Step();
        r.RustMenu.check();
        Assert.True(r.RustMenu.RustButton!.ActiveSelf);
        r.WholeBody.change();
        Assert.Same(r.Presets[0], r.Patch.SharedMaterial);
        Assert.True(r.WholeBody.Smoke!.ActiveSelf);
        // The extra 0.1 s carries the clock past the end of the smoke, so the check does not fall
        // on the very frame that hides it.
        host.StepSeconds(Polirovka.SmokeSeconds + 0.1f);
        Assert.False(r.WholeBody.Smoke.ActiveSelf);
        r.RustMenu.check();
        Assert.False(r.RustMenu.RustButton.ActiveSelf);

        host.Restart();
        host.Step();
        Assert.Equal("Preset0", host.Get("Patch").GetComponent<MeshRenderer>()!.SharedMaterial.Name);
        Assert.Equal(1, host.Prefs.GetInt("DeleteRust"));
    }

    /// <summary>
    /// Choosing preset 3 changes the body at once, but on the patch it only replaces
    /// NotRustMaterial, the material that appears when the rust goes. Ground and changeMat then
    /// uncover preset 3 rather than the preset 0 set at the start.
    /// </summary>
    [Fact]
    public void A_preset_is_stored_and_worn_by_every_painted_renderer_while_rust_keeps_the_new_paint_under_it()
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = Start(out var r, dataDir: dataDir);
        host.Step();
        r.Colours.select(3);
        Assert.Equal(3, host.Prefs.GetInt("CarColor"));
        Assert.Equal(3, r.Colours.index2);
        Assert.Same(r.Presets[3], r.Body.SharedMaterial);
        Assert.Equal("Rust", r.Patch.SharedMaterial.Name);
        Assert.Same(r.Presets[3], r.Rust.NotRustMaterial);

        r.Rust.Ground();
        r.Rust.changeMat();
        Assert.Same(r.Presets[3], r.Patch.SharedMaterial);

        host.Restart();
        host.Step();
        // Both parts are built in other materials, preset 0 and rust, so finding Preset3 on them
        // means that the choice and the rust removal were read back from the store.
        Assert.Equal("Preset3", host.Get("Body").GetComponent<MeshRenderer>()!.SharedMaterial.Name);
        Assert.Equal("Preset3", host.Get("Patch").GetComponent<MeshRenderer>()!.SharedMaterial.Name);
    }

    [Fact]
    public void A_new_game_from_the_paint_screen_erases_the_game_but_keeps_the_colour_the_money_and_the_language()
    {
        using var host = Start(out var r, money: 7777);
        host.Step();
        // Preset 2 differs from the starting preset 0, so a colour that was kept can be told from
        // one that was reset.
        r.Colours.select(2);
        // Two progress keys are written directly, without playing for them; they stand for the
        // progress that newgame must erase.
        host.Prefs.SetInt("Hood_Vaz_Car_Save", 1);
        host.Prefs.SetInt("BuyStage1", 1);
        r.Colours.newgame();
        host.Step();

        Assert.False(host.Prefs.HasKey("Hood_Vaz_Car_Save"));
        Assert.False(host.Prefs.HasKey("BuyStage1"));
        Assert.Equal(2, host.Prefs.GetInt("CarColor"));
        Assert.Equal(7777, host.Prefs.GetInt("money"));
        Assert.Equal(6, host.Prefs.GetInt("LangSave"));
        Assert.Same(r.Presets[2], r.Body.SharedMaterial);
    }

    /// <summary>
    /// The price is 1500, so 1499 is one short and 1500 is just enough. In both cases the paint
    /// follows the picker before payment; only the purchase decides which colour is stored and
    /// comes back on cancel.
    /// </summary>
    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    public void A_custom_colour_is_paid_for_kept_under_its_key_and_put_back_by_cancel(int money, bool bought)
    {
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = Start(out var r, money, dataDir);
        host.Step();
        r.Custom.check("Custom");
        // check has stored the picker's opening colour under the key. This is the value that must
        // survive a purchase that cannot be paid for.
        string first = host.Prefs.GetString("Custom");
        Assert.Equal(r.Picker.Hex, first);
        r.Picker.SetHex("1E64C8");
        // Only the first six digits are compared, because the picker's hex has just six.
        Assert.Equal("1E64C8", r.Presets[4].Color.ToHex()[..6]);
        r.Custom.Buy("Custom");
        Assert.Equal(bought ? 0 : money, r.Wallet.money);
        Assert.Equal(bought ? "1E64C8" : first, host.Prefs.GetString("Custom"));

        // An unpaid third colour, so that Cancel has something to undo whether or not the purchase
        // went through.
        r.Picker.SetHex("00FF00");
        r.Custom.Cancel("Custom");
        Assert.Equal(bought ? "1E64C8" : first, r.Picker.Hex);

        host.Restart();
        host.Step();
        var kept = host.Get("Vaz_Car").GetComponent<ColorCheck>()!.mat!;
        Assert.Equal(bought ? "1E64C8" : first, kept.Color.ToHex()[..6]);
    }
}
