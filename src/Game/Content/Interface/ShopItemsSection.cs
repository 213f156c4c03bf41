/*
 * Builds the shop's items section and fills the ShopController's item fields: pictures, names,
 * descriptions, card highlights and the labels of the chosen item. The three lists are matched by
 * index, and the section opens showing entry 0 of each. A pressed card goes to the controller's
 * SetUpItemShoose.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Core;
using Game.Shop;

namespace Game.Content.Interface;

/// <summary>The shop's items: the seven power items of a battle, each with its name and what it does. Nothing here is sold.</summary>
public static class ShopItemsSection
{
    public const string CardPrefix = "Item";

    public static SceneObject Build(SceneObject box, GameContent content, ShopController shop, Vector2 size, Vector2 at)
    {
        var art = content.Art.Scenery;
        var section = UiParts.Rect(box, "SectionItems", size, at).Object;
        // Enum.GetValues returns the values in numeric order, and NONE is left out, so ItemNames
        // and ItemInformations must follow that same order or a card would show another item's
        // text.
        var pictures = Enum.GetValues<TypeItem>().Where(i => i != TypeItem.NONE).Select(art.ItemIcon).ToArray();
        shop.itemTypeSprites = pictures;
        shop.stringItemNames = [.. ShopTexts.ItemNames];
        shop.stringInfomationItems = [.. ShopTexts.ItemInformations];
        shop.flashItemChooses = ShopParts.CardRow(section, art, CardPrefix, pictures, new Vector2(100f, 100f), 122f, (size.Y / 2f) - 64f, shop.SetUpItemShoose, 0.86f);

        var stage = UiParts.Panel(section, art, "Stage", new Vector2(260f, 240f), new Vector2(-310f, -75f));
        stage.SliceScale = 0.6f;
        stage.RaycastTarget = false;
        shop.imgItemChoose = UiParts.Image(stage.Object, "ItemChoose", pictures[0], new Vector2(150f, 150f), new Vector2(0f, -10f));
        shop.itemName = ShopParts.Heading(section, "ItemName", ShopTexts.ItemNames[0], 36f, new Vector2(520f, 50f), new Vector2(140f, 20f));
        shop.txtInformations = MenuParts.Line(section, "Informations", ShopTexts.ItemInformations[0], 26f, new Vector2(520f, 110f), new Vector2(140f, -70f));
        return section;
    }
}
