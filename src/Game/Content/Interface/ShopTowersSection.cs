using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Game.Content.Art;
using Game.Core;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>
/// The shop's towers: a card for each of the five tower kinds, wood to gold, and for the chosen one its picture,
/// name, strength bar and health. Only informs: a tower is raised by tapping it and the raise button under the sections.
/// </summary>
public static class ShopTowersSection
{
    public const string CardPrefix = "TowerKind";

    public static SceneObject Build(SceneObject box, GameContent content, ShopController shop, Vector2 size, Vector2 at)
    {
        var art = content.Art.Scenery;
        var section = UiParts.Rect(box, "SectionTowers", size, at).Object;
        var pictures = content.Art.TowerSprites(TowerStage.Whole);
        shop.towerTypeSprites = pictures;
        shop.stringTowerNames = [.. ShopTexts.TowerNames];
        float rowY = (size.Y / 2f) - 58f;
        shop.flashTowerChooses = ShopParts.CardRow(section, art, CardPrefix, pictures, new Vector2(120f, 96f), 150f, rowY, shop.SetUpTowerChoose);
        for (int i = 0; i < pictures.Length; i++)
        {
            var health = MenuParts.Line(section, "Health" + i, "Health " + FirstLaunch.TowerHealths[i].ToString(CultureInfo.InvariantCulture), 22f, new Vector2(140f, 30f), new Vector2((i - 2) * 150f, rowY - 70f));
            health.Color = UiParts.Heading;
        }

        var stage = UiParts.Panel(section, art, "Stage", new Vector2(260f, 240f), new Vector2(-310f, -75f));
        stage.SliceScale = 0.6f;
        stage.RaycastTarget = false;
        shop.imgTowerChoose = UiParts.Image(stage.Object, "TowerChoose", pictures[0], new Vector2(180f, 144f), new Vector2(0f, -20f));
        shop.imgTowerChoose.PreserveAspect = true;
        shop.towerName = ShopParts.Heading(stage.Object, "TowerName", ShopTexts.TowerNames[0], 27f, new Vector2(250f, 40f), new Vector2(0f, 90f));

        shop.slideSave = ShopParts.Bar(section, art, "SlideSave", "Strength", art.StarBarFill, new Vector2(140f, -10f), 300f);
        MenuParts.Line(section, "Hint", ShopTexts.TowerHint, 26f, new Vector2(560f, 70f), new Vector2(130f, -110f));
        return section;
    }
}
