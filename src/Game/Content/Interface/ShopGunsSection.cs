using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Scenery;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>
/// The shop's guns: a card for each of the seven kinds, and for the chosen one its picture and name, its level in
/// stars, its damage and speed bars, a line about it, and the buttons that buy it for the tapped tower and raise its level.
/// </summary>
public static class ShopGunsSection
{
    public const string BuyButton = "ButtonBuyGun";
    public const string UpgradeButton = "ButtonUpgradeGun";
    public const string CardPrefix = "Gun";

    public static SceneObject Build(SceneObject box, GameContent content, ShopController shop, Vector2 size, Vector2 at)
    {
        var art = content.Art.Scenery;
        var section = UiParts.Rect(box, "SectionGuns", size, at).Object;
        var pictures = Enumerable.Range(1, ShopTexts.GunNames.Count).Select(content.Art.Gun).ToArray();
        shop.gunTypeSprites = pictures;
        shop.gunNames = [.. ShopTexts.GunNames];
        shop.gunInfomations = [.. ShopTexts.GunInformations];
        shop.flashGunChooses = ShopParts.CardRow(section, art, CardPrefix, pictures, new Vector2(108f, 96f), 122f, (size.Y / 2f) - 62f, shop.ClickedGunSelect);

        var stage = UiParts.Panel(section, art, "Stage", new Vector2(260f, 240f), new Vector2(-310f, -75f));
        stage.SliceScale = 0.6f;
        stage.RaycastTarget = false;
        shop.imgGunChoose = UiParts.Image(stage.Object, "GunChoose", pictures[0], new Vector2(220f, 146f), new Vector2(0f, -18f));
        shop.imgGunChoose.PreserveAspect = true;
        shop.txtGunName = ShopParts.Heading(stage.Object, "GunName", ShopTexts.GunNames[0], 27f, new Vector2(250f, 40f), new Vector2(0f, 90f));

        shop.starGun = Stars(section, art, new Vector2(40f, 45f));
        shop.slideGunDame = ShopParts.Bar(section, art, "SlideGunDame", "Damage", art.HealthBarFill(false), new Vector2(90f, -15f), 230f);
        shop.slideGunSpeed = ShopParts.Bar(section, art, "SlideGunSpeed", "Speed", art.HealthBarFill(true), new Vector2(90f, -65f), 230f);
        shop.txtGunInformation = MenuParts.Line(section, "GunInformation", ShopTexts.GunInformations[0], 24f, new Vector2(360f, 64f), new Vector2(40f, -140f));

        shop.txtBuyGun = ShopParts.PriceButton(section, art, BuyButton, ButtonColor.Green, "BUY", new Vector2(190f, 96f), new Vector2(335f, -5f), shop.EquipClicked);
        shop.txtUpGradeGun = ShopParts.PriceButton(section, art, UpgradeButton, ButtonColor.Blue, "UPGRADE", new Vector2(190f, 96f), new Vector2(335f, -120f), shop.UpGradeGuns);
        return section;
    }

    /// <summary>Three star places, each an empty star with the lit star over it that the level shows.</summary>
    private static SceneObject?[] Stars(SceneObject section, SceneryArt art, Vector2 at)
    {
        var lit = new SceneObject?[3];
        for (int i = 0; i < lit.Length; i++)
        {
            var place = at + new Vector2((i - 1) * 64f, 0f);
            UiParts.Image(section, "StarSlot" + i, art.Star(false), new Vector2(56f, 56f), place);
            lit[i] = UiParts.Image(section, "StarGun" + i, art.Star(true), new Vector2(56f, 56f), place).Object;
        }

        return lit;
    }

}
