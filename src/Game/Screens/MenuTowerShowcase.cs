using Engine.Scenes;
using Game.Core;

namespace Game.Screens;

/// <summary>
/// Stands the player's owned towers in their column while the menu scene is shown, and puts them away after. The
/// shop shows the column at places of its own, so the column waits while the shop is up and stands again after it.
/// </summary>
public sealed class MenuTowerShowcase : Component
{
    /// <summary>The shop's screen, which has the towers while it shows.</summary>
    public SceneObject? shop;

    protected override void OnStart()
    {
        if (shop is not { ActiveInHierarchy: true })
        {
            StandColumn();
        }
    }

    /// <summary>Every owned tower upright at its place in the menu's column.</summary>
    public void StandColumn()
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
