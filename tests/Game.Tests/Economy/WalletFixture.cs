using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Game.Tests.Economy;

/// <summary>A canvas with the wallet's text, its movable display, the display's home and a second spot.</summary>
internal sealed class WalletFixture
{
    public Money Wallet = null!;
    public Text Amount = null!;
    public RectTransform Display = null!;
    public RectTransform Home = null!;
    public RectTransform Elsewhere = null!;

    /// <summary>
    /// Starts a scene whose wallet has <paramref name="sceneAmount"/>; <paramref name="seed"/> writes to the
    /// store before anything wakes, <paramref name="extra"/> adds to the scene.
    /// </summary>
    public static GameHost Start(out WalletFixture fixture, int sceneAmount, Action? seed = null, string? dataDir = null,
        Action<WalletFixture>? extra = null)
    {
        var f = new WalletFixture();
        fixture = f;
        return GameHost.Start(_ =>
        {
            seed?.Invoke();
            f.Build(sceneAmount);
            extra?.Invoke(f);
        }, dataDir);
    }

    private void Build(int sceneAmount)
    {
        var canvas = UiBuilder.CreateCanvas("PlayerCanvas");
        Home = UiBuilder.CreateElement(canvas.Transform, "MoneyHome", new Vector2(500, 300), new Vector2(10, 10));
        Elsewhere = UiBuilder.CreateElement(canvas.Transform, "MoneyShop", new Vector2(-200, -100), new Vector2(10, 10));
        Display = UiBuilder.CreateElement(canvas.Transform, "MoneyImage", new Vector2(500, 300), new Vector2(200, 50));
        Amount = UiBuilder.CreateLabel(Display.Transform, "MoneyText", "", Vector2.Zero, new Vector2(200, 50));

        Wallet = new SceneObject("Money").AddComponent<Money>();
        Wallet.money = sceneAmount;
        Wallet.moneyText = Amount;
        Wallet.MoneyImage = Display.Transform;
        Wallet.DefaultPos = Home.Transform;
    }
}
