using System.Numerics;
using Engine;
using Game.Content.Templates;
using Game.Core;

namespace Game.Tests.Towers;

/// <summary>Outside a battle the player works on one tower at a time: a touch moves the highlight to the tower touched.</summary>
public sealed class ShopTouchTests
{
    [Fact]
    public void ATouchInTheMenuMovesTheHighlightFromTheTowerChosenBeforeToThisOne()
    {
        var runtime = Runtime.CreateHeadless(4);
        runtime.RethrowFaults = true;
        GameApp.Install(runtime);
        InitGame.ResetPlayerPref(runtime);
        runtime.Prefs.SetInt(PrefKeys.Gift, 0); // taken, so its panel does not cover the towers
        runtime.Scenes.LoadNow(GameApp.StartupScene);
        for (int i = 0; i < 30; i++)
        {
            runtime.Frame(1f / 60f);
        }

        Assert.Equal(GameApp.MenuScene, runtime.Scenes.ActiveScene);
        var data = LoadData.THIS!;
        var first = data.towerPlayers[0]!;
        var second = data.towerPlayers[1]!;

        Touch.Tap(runtime, first.Position);
        Assert.Equal(0, data.numberTowerChooseInStore);
        Assert.True(first.GetChild(TowerTemplates.MarkerChild).ActiveSelf);

        Touch.Tap(runtime, second.Position);
        Assert.Equal(1, data.numberTowerChooseInStore);
        Assert.False(first.GetChild(TowerTemplates.MarkerChild).ActiveSelf);
        Assert.True(second.GetChild(TowerTemplates.MarkerChild).ActiveSelf);
        Assert.Empty(data.listTowerPlayerChoosed); // the battle's way of choosing is not used here
    }

}
