using Engine.Animation;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;

namespace Game.Shop;

/// <summary>
/// The information pop-up of the menu scene: a message from its table (or a text of the caller's), closed by its
/// button. Closing after some messages points the way: at the coins button when coins ran short, at the towers when
/// none was chosen.
/// </summary>
public sealed class PopUpController : Component
{
    // The messages by index, as every screen that opens the pop-up knows them.
    public const int NoSlotChosen = 0;
    public const int AllSlotsOwned = 1;
    public const int CoinsShort = 2;
    public const int GunNotBetter = 3;
    public const int TowerAtTop = 4;
    public const int HeroFromLevel10 = 5;
    public const int VsFriends = 6;

    public string[] infomations = [];
    public Text? info;
    public int m_index;
    public Animator? buttonBuyMoreCoin;

    public void ShowInfomationPopUp(int index, string desc)
    {
        info?.Value = !string.IsNullOrEmpty(desc) ? desc
            : index >= 0 && index < infomations.Length ? infomations[index]
            : string.Empty;
        m_index = index;
    }

    public void SetActiveFalse()
    {
        FXSounds.THIS?.Play(FXSounds.THIS.buttonClick);
        if (m_index == CoinsShort)
        {
            buttonBuyMoreCoin?.Play(Contracts.PanelStates.BuyMoreAnim);
        }

        if (m_index == NoSlotChosen && Living(LoadData.THIS))
        {
            int owned = Math.Clamp(new SavedProgress(Runtime.Prefs).NumberTower, 0, LoadData.Slots);
            for (int i = 0; i < owned; i++)
            {
                LoadData.THIS!.towerPlayers[i]?.GetComponent<Towers.TowerPlayerController>()?.animFlickerTower?.Play(Towers.TowerController.FlickerTower);
            }
        }

        Object.SetActive(false);
    }

    /// <summary>Sets the message of <paramref name="index"/> and opens the pop-up, as every screen that refuses something does.</summary>
    public void Show(int index)
    {
        ShowInfomationPopUp(index, string.Empty);
        Object.SetActive(true);
    }
}
