using Engine;
using Game.Core;
using Game.Shop;
using Window.Tests.Support;
using static Window.Tests.Support.BattleInput;
using static Window.Tests.Support.MenuSteps;

namespace Window.Tests.Display;

/// <summary>The shop, the hero selection and the coins ladder drawn in the real window; with TOWERDUEL_SHOTS set the pictures are kept.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ShopWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;

    public static TheoryData<string> Screens() =>
    [
        "shop-guns", "shop-towers", "shop-items",
    ];

    [DisplayTheory]
    [MemberData(nameof(Screens))]
    public void EachShopScreenIsDrawn(string name)
    {
        Func<bool>? shown = null;
        var picture = WindowShot.Render(name, Width, Height, runtime => shown = Reach(runtime, name));

        Assert.True(shown!(), $"{name} is not what shows");
        Assert.True(picture.DistinctColours() > 400, $"{name} has too few colours to be the drawn shop");
    }

    private static Func<bool> Reach(Runtime runtime, string name)
    {
        Later(runtime);
        Tap(runtime, "ButtonPlay");
        Tap(runtime, "ButtonShop", 1.2f);
        var shop = Screen<ShopController>(runtime);
        switch (name)
        {
            case "shop-towers":
                Tap(runtime, "TabTowers");
                Tap(runtime, "TowerKind2", 0.7f);
                return () => shop.selectionProgess[1]!.ActiveSelf && shop.towerChoose == 2;
            case "shop-items":
                Tap(runtime, "TabItems");
                Tap(runtime, "Item4", 0.7f);
                return () => shop.selectionProgess[2]!.ActiveSelf && shop.itemChoose == 4;
            default:
                Tap(runtime, "Gun3", 0.7f);
                return () => shop.selectionProgess[0]!.ActiveSelf && shop.gunCliked == 3;
        }
    }
}
