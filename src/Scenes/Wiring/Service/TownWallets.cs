using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Scenes;

/// <summary>The wallet's display, one copy on each canvas that can be up, all showing the same saved amount.</summary>
public static class TownWallets
{
    public static readonly Vector2 DisplaySize = new(240f, 46f);

    public sealed record Parts(Money OnFoot, Money Driving, MainMoney Counter);

    public static Parts Build(PlayerHud hud)
    {
        var counter = new SceneObject("MainMoney").AddComponent<MainMoney>();
        return new Parts(Display(hud.PlayerCanvas.Transform), Display(hud.CarCanvas.Transform), counter);
    }

    /// <summary>A money display pinned top-left of <paramref name="canvas"/>, with its home spot beside it.</summary>
    public static Money Display(Transform canvas)
    {
        var offset = new Vector2(24f, -24f);
        var home = UiBuilder.CreateElement(canvas, "MoneyHome", offset, DisplaySize).Anchor(GameUi.TopLeft);
        var panel = UiBuilder.CreatePanel(canvas, "MoneyImage", offset, DisplaySize, new Color(0.1f, 0.3f, 0.12f, 0.88f));
        panel.RectTransform!.Anchor(GameUi.TopLeft);
        var text = UiBuilder.CreateLabel(panel.Transform, "MoneyText", "0$", Vector2.Zero, Vector2.Zero, 28f);
        text.RectTransform!.Stretch(10f, 4f, 10f, 4f);
        var money = panel.SceneObject.AddComponent<Money>();
        money.money = 0;
        money.moneyText = text;
        money.MoneyImage = panel.Transform;
        money.DefaultPos = home.Transform;
        return money;
    }
}
