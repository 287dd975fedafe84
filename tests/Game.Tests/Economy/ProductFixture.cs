/*
 * Builds the shop scene that the product store tests run against. The constructor starts a host on
 * a temporary folder and steps it once, so the stores have already looked for their files when a
 * test gets the fixture. Build fills Stores, Wallet and NoMoney, and each run of it replaces them:
 * fetch them again after Restart instead of keeping old references.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Economy;

/// <summary>
/// The four product stores in scene 1 with a template each, a wallet and a spawn point, on a data folder
/// that outlives restarts. <see cref="Restart"/> is the next run of the game on the same files.
/// </summary>
internal sealed class ProductFixture : IDisposable
{
    public const int Scene = 1;

    public static readonly Vector3 Spawn = new(2f, 1f, 3f);

    private readonly TempDataDir _dir = new();

    public ProductFixture(int money = 1000)
    {
        // Set before the host starts, because Build copies it into the wallet.
        Money = money;
        Host = GameHost.Start([new SceneDefinition(Scene, "Shop", Build)], Scene, _dir.Path);
        Host.Step();
    }

    public GameHost Host { get; }

    public int Money { get; }

    public string Dir => _dir.Path;

    public ProductStore[] Stores { get; private set; } = [];

    public Wrenchtown.Game.Economy.Money Wallet { get; private set; } = null!;

    public SceneObject NoMoney { get; private set; } = null!;

    /// <summary>
    /// Throws unless exactly one store has the code.
    /// </summary>
    public ProductStore Store(string code) => Stores.Single(s => s.Kind == code);

    public void Restart()
    {
        Host.Restart();
        Host.Step();
    }

    public void Dispose()
    {
        // The host works on the folder's files, so it is shut down before the folder goes.
        Host.Dispose();
        _dir.Dispose();
    }

    private void Build(Scene scene)
    {
        Wallet = new SceneObject("Wallet").AddComponent<Wrenchtown.Game.Economy.Money>();
        Wallet.money = Money;
        // Tests count exact sums, such as 35 - 30 = 5, so the bonus key is stored while the scene
        // is built, before the first step.
        PreferencesStore.SetInt(Wrenchtown.Game.Economy.Money.StartBonusKey, 1);
        NoMoney = new SceneObject("NoMoney");
        NoMoney.SetActive(false);
        // The templates hang under a parent that is switched off, apart from the items the stores
        // spawn and the tests count.
        var templates = new SceneObject("Templates");
        templates.SetActive(false);
        var point = new SceneObject("SpawnPoint").Transform;
        point.Position = Spawn;
        var shop = new SceneObject("Stores");
        ProductStore[] stores = [new SaveSystem(), new SaveSystem2(), new SaveSystem3(), new SaveSystem4()];
        foreach (var s in stores)
        {
            var t = new SceneObject("Item" + s.Kind, templates.Transform) { Tag = "Product" };
            // A turn of 30 degrees that a test looks for on the bought item, to show that it takes
            // its rotation from the template.
            t.Transform.Rotation = MathX.Euler(0f, 30f, 0f);
            t.AddComponent(new storeProduction { name = s.Kind, FadeMat = new Material("Fade") });
            s.productPrefab = t.GetComponent<storeProduction>();
            // The code must be a whole number, as it sets the price: code 3 costs 30.
            s.price = 10 * int.Parse(s.Kind, System.Globalization.CultureInfo.InvariantCulture);
            s.mon = Wallet;
            s.enoughmoneypanel = NoMoney;
            s.SpawnPoint = point;
            // Attached last, when the template, price, wallet and spawn point are already in
            // place.
            shop.AddComponent(s);
        }
        Stores = stores;
    }
}
