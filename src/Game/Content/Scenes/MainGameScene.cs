using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scenes;
using Game.Battle;
using Game.Content.Animations;
using Game.Content.Interface;
using Game.Content.Templates;
using Game.Core;

namespace Game.Content.Scenes;

/// <summary>
/// The battle scene: camera with its shake, the three backgrounds, the ground, seven spawn points a side with their
/// appear effects, the battle controller, the display over the battle, the pause and end screen and the loading cover.
/// </summary>
public static class MainGameScene
{
    public const string Name = LevelManager.BattleScene;

    /// <summary>How far from the middle each column stands.</summary>
    public const float ColumnX = 8.5f;

    public static void Build(Runtime runtime, GameContent content, string storeLink = "")
    {
        var camera = SceneParts.Camera(runtime);
        camera.AddComponent(new ClipPlayer()).Add(BattleClips.Shake(camera.LocalPosition));
        runtime.AddRoot(camera);

        int shown = Component.Living(LoadData.THIS) ? LoadData.THIS!.randomBackGround : 0;
        var backgrounds = runtime.AddRoot(SceneParts.Backgrounds(runtime, content, shown));
        runtime.AddRoot(SceneParts.Ground(runtime));
        runtime.AddRoot(SceneParts.EdgeZones(runtime));

        var controller = new SceneObject(runtime, "LevelManager");
        var level = new LevelManager { backGrounds = backgrounds };
        (level.pointSpawnPlayer, level.animsAppearTowerPlayer) = SpawnPoints(runtime, content, controller, "Player", -ColumnX);
        (level.pointSpawnEnemy, level.animAppearTowerEnemy) = SpawnPoints(runtime, content, controller, "Enemy", ColumnX);

        runtime.AddRoot(BattleHud.Build(runtime, content, level));
        level.canvasEndGame = runtime.AddRoot(EndGamePanel.Build(runtime, content, storeLink));
        runtime.AddRoot(LoadingScreen.Build(runtime, content, level));

        controller.AddComponent(level);
        controller.AddComponent<BattleBackKey>();
        runtime.AddRoot(controller);
    }

    /// <summary>Where a side's towers stand, bottom first, one tower height apart; the point above the last tower is the hero's.</summary>
    public static Vector3 SpawnPoint(float x, int index) =>
        new(x, Layout.GroundTop + TowerTemplates.Height / 2f + 0.02f + index * TowerTemplates.Height, 0f);

    private static (SceneObject[] Points, Animator[] Effects) SpawnPoints(Runtime runtime, GameContent content, SceneObject parent, string side, float x)
    {
        var group = SceneParts.Child(parent, "Spawn" + side);
        var points = new SceneObject[LevelManager.SpawnPoints];
        var effects = new Animator[LevelManager.SpawnPoints];
        for (int i = 0; i < points.Length; i++)
        {
            var point = SceneParts.Child(group, "Point" + i);
            point.LocalPosition = SpawnPoint(x, i);
            points[i] = point;
            effects[i] = AppearEffects.Build(runtime, content, point);
        }

        return (points, effects);
    }
}
