/*
 * Drives what the shop displays when a tab, gun kind, tower kind or item is picked, without
 * spending coins or saving anything. A tab press shows one section and then selects that section's
 * first entry through the same method a direct press uses. Each selection checks its index, moves
 * the highlight from the old choice to the new, stores the new index and refills texts, picture
 * and bars. The stored gun index matters beyond display: EquipClicked and UpGradeGuns buy for
 * whichever gun it names, and UpGradeGuns calls ShowGunLevel again after raising the level.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;

namespace Game.Shop;

/// <summary>The shop's choices that only show: a gun kind with its level, a tab, a tower kind, an item.</summary>
public sealed partial class ShopController
{
    /// <summary>The tint of the tab shown; the others are dimmed.</summary>
    private static readonly Color TabShown = Color.White;
    private static readonly Color TabDimmed = new(128, 128, 128);

    private bool opening;

    public void ClickedGunSelect(int numberGunClicked)
    {
        // Keeps gunCliked a valid index of coinBuyGuns, which EquipClicked reads without a check
        // of its own.
        if (numberGunClicked < 0 || numberGunClicked >= coinBuyGuns.Length)
        {
            return;
        }

        Click();
        // Must run before gunCliked is overwritten, since the old index says which highlight to
        // turn off.
        MoveHighlight(flashGunChooses, gunCliked, numberGunClicked);
        gunCliked = numberGunClicked;

        int level = Progress.GunLevel(gunCliked);
        ShowGunLevel(level);
        SetSprite(imgGunChoose, gunTypeSprites, gunCliked);
        txtGunName?.Value = At(gunNames, gunCliked);
        txtGunInformation?.Value = At(gunInfomations, gunCliked);
        txtBuyGun?.Value = Number(coinBuyGuns[gunCliked]);
    }

    public void SelectSectionProgess(int select)
    {
        Click();
        // Runs to the longer array so that surplus tabs or sections are still dimmed or hidden; a
        // select outside the range leaves none shown.
        for (int t = 0; t < Math.Max(imgButtonSeclects.Length, selectionProgess.Length); t++)
        {
            bool shown = t == select;
            if (t < imgButtonSeclects.Length && imgButtonSeclects[t] is { } tab)
            {
                tab.Color = shown ? TabShown : TabDimmed;
            }

            if (t < selectionProgess.Length)
            {
                selectionProgess[t]?.SetActive(shown);
            }

            if (!shown)
            {
                continue;
            }

            switch (t)
            {
                case 2: SetUpItemShoose(0); break;
                case 1: SetUpTowerChoose(0); break;
                default: ClickedGunSelect(0); break;
            }
        }
    }

    public void SetUpTowerChoose(int number)
    {
        if (number < 0 || number >= levelSave.Length)
        {
            return;
        }

        Click();
        MoveHighlight(flashTowerChooses, towerChoose, number);
        towerChoose = number;
        towerName?.Value = At(stringTowerNames, number);
        SetSprite(imgTowerChoose, towerTypeSprites, number);
        if (slideSave is not null)
        {
            StartRoutine(UpSlideImage(slideSave, levelSave[number]));
        }
    }

    public void SetUpItemShoose(int number)
    {
        // The longer array sets the limit: with 4 names and 6 sprites, item 5 is accepted and its
        // name reads empty. When both are empty, any non-negative number passes.
        int items = Math.Max(stringItemNames.Length, itemTypeSprites.Length);
        if (number < 0 || (items > 0 && number >= items))
        {
            return;
        }

        Click();
        MoveHighlight(flashItemChooses, itemChoose, number);
        itemChoose = number;
        itemName?.Value = At(stringItemNames, number);
        txtInformations?.Value = At(stringInfomationItems, number);
        SetSprite(imgItemChoose, itemTypeSprites, number);
    }

    /// <summary>Stars, upgrade price and both bars for the chosen gun kind at <paramref name="level"/>.</summary>
    private void ShowGunLevel(int level)
    {
        foreach (var star in starGun)
        {
            star?.SetActive(false);
        }

        for (int i = 0; i < Math.Min(level, starGun.Length); i++)
        {
            starGun[i]?.SetActive(true);
        }

        // Same formula as the charge in UpGradeGuns, so change both together: at level 2 a base
        // price of 300 shows 600.
        txtUpGradeGun?.Value = level >= ProgressRanges.MaxGunLevel ? Max : Number(level * coinUpGradeGuns[gunCliked]);
        if (slideGunDame is not null)
        {
            StartRoutine(UpSlideImage(slideGunDame, gunDameLevels1[gunCliked] * level));
        }

        if (slideGunSpeed is not null)
        {
            StartRoutine(UpSlideImage(slideGunSpeed, gunSpeedLevels1[gunCliked] * level));
        }
    }

    /// <summary>A press clicks; the selections the shop makes itself as it opens do not.</summary>
    private void Click()
    {
        if (!opening)
        {
            FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        }
    }

    private static void MoveHighlight(SceneObject?[] highlights, int from, int to)
    {
        // Turning off before turning on leaves the highlight lit when both indexes are equal; an
        // index outside the array is skipped.
        if (from >= 0 && from < highlights.Length)
        {
            highlights[from]?.SetActive(false);
        }

        if (to >= 0 && to < highlights.Length)
        {
            highlights[to]?.SetActive(true);
        }
    }

    private static void SetSprite(Image? image, Sprite?[] sprites, int index)
    {
        // An index out of range keeps the previous picture, whereas At blanks the text.
        if (image is not null && index >= 0 && index < sprites.Length)
        {
            image.Sprite = sprites[index];
        }
    }

    private static string At(string[] texts, int index) => index >= 0 && index < texts.Length ? texts[index] : string.Empty;
}
