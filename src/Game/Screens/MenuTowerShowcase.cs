using Engine.Scenes;
using Game.Core;

namespace Game.Screens;

/// <summary>Stands the player's owned towers in their column while the menu scene is shown, and puts them away after.</summary>
public sealed class MenuTowerShowcase : Component
{
    protected override void OnStart()
    {
        if (!Living(LoadData.THIS))
        {
            return;
        }

        var data = LoadData.THIS!;
        int owned = Math.Clamp(Runtime.Prefs.GetInt(PrefKeys.NumberTower), 0, LoadData.Slots);
        for (int i = 0; i < owned; i++)
        {
            if (data.towerPlayers[i] is not { } tower)
            {
                continue;
            }

            if (i < data.pointAppearTower.Length)
            {
                tower.Position = data.pointAppearTower[i].Position;
            }

            tower.Rotation = System.Numerics.Quaternion.Identity;
            tower.SetActive(true);
        }
    }

    protected override void OnDestroyed()
    {
        if (!Living(LoadData.THIS))
        {
            return;
        }

        foreach (var tower in LoadData.THIS!.towerPlayers)
        {
            tower?.SetActive(false);
        }
    }
}
